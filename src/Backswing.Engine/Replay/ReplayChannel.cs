namespace Backswing.Engine;

/// <summary>
/// One input of a recorded run: it wraps the real source while a run is recorded, and stands in
/// for it while the run is played back. Each frame it gives up one token (no spaces) that says
/// what it answered during that frame; "=" means the same as the frame before, which is most
/// frames. Reads happen only on the main thread, in the frame's own order, so recording what was
/// answered is enough to answer the same again.
/// </summary>
public abstract class ReplayChannel
{
    public const string Unchanged = "=";

    string last = "";

    /// <summary>The channel's name in a replay file's list of channels.</summary>
    public abstract string Name { get; }

    /// <summary>True while it answers from a recording instead of from a real source.</summary>
    public bool IsPlayingBack { get; private set; }

    /// <summary>Switches to playback: from now on every answer comes from the tokens it is given.</summary>
    public void StartPlayback() => IsPlayingBack = true;

    /// <summary>Recording: this frame's token (then the channel starts the next frame afresh).</summary>
    public string TakeToken()
    {
        var token = Encode();
        EndFrame();
        if (token == last) return Unchanged;
        last = token;
        return token;
    }

    /// <summary>Playback: what the channel must answer during the coming frame; a token it cannot read throws FormatException.</summary>
    public void GiveToken(string token)
    {
        if (token != Unchanged) last = token;
        Decode(last);
    }

    /// <summary>What this frame's answers were, as a token.</summary>
    protected abstract string Encode();

    /// <summary>Sets the answers for the coming frame from a token.</summary>
    protected abstract void Decode(string token);

    /// <summary>Forgets the answers only meant for one frame (typed text, a one-off read).</summary>
    protected virtual void EndFrame() { }
}
