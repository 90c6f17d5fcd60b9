/*
 * Passes key, typed text and clipboard requests to Inner while recording and notes the answers;
 * Encode packs those notes into the frame's token and EndFrame then clears them. In playback
 * Decode refills the same fields from a token, and requests are answered from them without
 * reaching Inner.
 */
namespace Backswing.Engine;

/// <summary>
/// The keyboard's channel: the keys held and repeated, the text typed, and the clipboard when the
/// game read it, each frame. While played back the desktop's clipboard is never touched.
/// </summary>
public sealed class KeyChannel(IKeySource? inner = null) : ReplayChannel, IKeySource
{
    readonly SortedSet<int> down = [];
    readonly SortedSet<int> repeated = [];
    readonly List<char> typed = [];
    string? clipboardRead;
    string playbackClipboard = "";

    public override string Name => "keys";

    public IKeySource? Inner { get; set; } = inner;

    /// <summary>Lets the window's source gather the keys tapped between two frames before they are read (and so recorded).</summary>
    public void BeginSample()
    {
        if (!IsPlayingBack) Inner?.BeginSample();
    }

    public bool IsDown(Key key)
    {
        if (IsPlayingBack) return down.Contains((int)key);
        // Only keys that were asked about and found held are noted, so playback answers false for
        // a key that was down but not queried in that frame.
        var held = Inner?.IsDown(key) ?? false;
        if (held) down.Add((int)key);
        return held;
    }

    public bool IsRepeated(Key key)
    {
        if (IsPlayingBack) return repeated.Contains((int)key);
        var again = Inner?.IsRepeated(key) ?? false;
        if (again) repeated.Add((int)key);
        return again;
    }

    public void DrainTyped(List<char> into)
    {
        if (IsPlayingBack)
        {
            into.AddRange(typed);
            typed.Clear();
            return;
        }
        // The caller's list may already hold characters, so only those added past this count are
        // recorded.
        var start = into.Count;
        Inner?.DrainTyped(into);
        typed.AddRange(into.Skip(start));
    }

    public string Clipboard
    {
        get
        {
            // Null means the recorded frame did not read the clipboard, so the text last set
            // during playback answers instead.
            if (IsPlayingBack) return clipboardRead ?? playbackClipboard;
            clipboardRead = Inner?.Clipboard ?? "";
            return clipboardRead;
        }
        set
        {
            if (IsPlayingBack) playbackClipboard = value ?? "";
            else if (Inner != null) Inner.Clipboard = value ?? "";
        }
    }

    /// <summary>
    /// The sorted sets make the token independent of the order in which keys were queried. Keys 3
    /// and 7 held with "a" typed give 3.7//a/~, and a slash in typed text is escaped, so it cannot
    /// add a part.
    /// </summary>
    protected override string Encode() => string.Join('/',
        string.Join('.', down), string.Join('.', repeated), ReplayTokens.Text(new string([.. typed])),
        clipboardRead == null ? "~" : ReplayTokens.Text(clipboardRead));

    protected override void EndFrame()
    {
        down.Clear();
        repeated.Clear();
        typed.Clear();
        clipboardRead = null;
    }

    protected override void Decode(string token)
    {
        var p = ReplayTokens.Parts(token, '/', 4);
        Fill(down, p[0]);
        Fill(repeated, p[1]);
        typed.Clear();
        typed.AddRange(ReplayTokens.ReadText(p[2]));
        clipboardRead = p[3] == "~" ? null : ReplayTokens.ReadText(p[3]);
    }

    static void Fill(SortedSet<int> set, string list)
    {
        set.Clear();
        // Splitting an empty list would yield one empty part, which ReadInt rejects.
        if (list.Length == 0) return;
        foreach (var key in list.Split('.')) set.Add(ReplayTokens.ReadInt(key));
    }
}
