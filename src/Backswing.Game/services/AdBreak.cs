namespace Backswing.Game.Services;

/// <summary>One advert break on screen: what a view draws (the tip, the countdown, whether it may close) and how it will end.</summary>
public sealed class AdBreak
{
    readonly Action<AdOutcome> finished;

    internal AdBreak(AdBreakKind kind, float seconds, string tip, Action<AdOutcome> finished)
    {
        Kind = kind;
        Seconds = seconds;
        SecondsLeft = seconds;
        Tip = tip;
        this.finished = finished;
    }

    public AdBreakKind Kind { get; }

    /// <summary>How long the whole break runs.</summary>
    public float Seconds { get; }

    public float SecondsLeft { get; private set; }

    /// <summary>What the break tells the player while it runs.</summary>
    public string Tip { get; }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress => Seconds <= 0f ? 1f : 1f - SecondsLeft / Seconds;

    public bool Ended { get; private set; }

    /// <summary>Whole seconds still to run, for the countdown.</summary>
    public int CountdownNumber => (int)MathF.Ceiling(SecondsLeft);

    internal void Advance(float seconds)
    {
        SecondsLeft = MathF.Max(0f, SecondsLeft - seconds);
        if (SecondsLeft <= 0f) End(AdOutcome.Completed);
    }

    /// <summary>The close button: an interstitial simply ends; a rewarded break closed before its end is skipped.</summary>
    internal void Close() => End(Kind == AdBreakKind.Rewarded && SecondsLeft > 0f ? AdOutcome.Skipped : AdOutcome.Completed);

    void End(AdOutcome outcome)
    {
        if (Ended) return;
        Ended = true;
        finished(outcome);
    }
}
