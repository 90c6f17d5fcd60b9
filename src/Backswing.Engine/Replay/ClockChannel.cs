namespace Backswing.Engine;

/// <summary>
/// The clock's channel. The time of day is read once at the start of each frame and stays put
/// through it, so the play clocks see one moment per frame; the token is how far the clock moved
/// since the frame before, in ticks.
/// </summary>
public sealed class ClockChannel(IClock? inner, DateTime startUtc) : ReplayChannel, IClock
{
    DateTime now = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    long moved;

    public override string Name => "clock";

    public IClock? Inner { get; set; } = inner;

    public DateTime UtcNow => now;

    public DateTime Now => now.ToLocalTime();

    /// <summary>Recording: takes this frame's moment from the real clock.</summary>
    public void BeginFrame()
    {
        if (IsPlayingBack || Inner == null) return;
        var next = Inner.UtcNow;
        moved += (next - now).Ticks;
        now = next;
    }

    protected override string Encode() => ReplayTokens.Int(moved);

    protected override void EndFrame() => moved = 0;

    protected override void Decode(string token)
    {
        var ticks = ReplayTokens.ReadLong(token);
        // A clock moved before year 1 or past year 9999 is no moment the game could have read.
        if (ticks > DateTime.MaxValue.Ticks - now.Ticks || ticks < -now.Ticks)
            throw new FormatException($"the clock moves by {Quote.Clip(token)} ticks, past the ends of the calendar");
        now = now.AddTicks(ticks);
    }
}
