namespace Backswing.Bench.Yardsticks;

/// <summary>
/// A bot run of the game written down for a bare world to replay: a census of the bodies every
/// <see cref="ChunkFrames"/> frames, and every fixed step the planner laid out in the frames after it.
/// </summary>
internal sealed class RecordedPlay
{
    public const int ChunkFrames = 60;

    public List<PhysicsCensus> Censuses { get; } = [];

    /// <summary>The planned steps of each chunk, in order, beside its census.</summary>
    public List<List<PlannedStep>> Schedules { get; } = [];

    public int Frames { get; private set; }

    public static RecordedPlay Of(int level, int frames, int seed)
    {
        var play = new RecordedPlay { Frames = frames };
        using var game = new HeadlessGame(level, seed);
        var physics = game.Host.Scene.Physics;
        List<PlannedStep>? schedule = null;
        physics.StepPlanned = (h, steps, inner) => schedule!.Add(new PlannedStep(h, steps, inner));
        for (var f = 0; f < frames; f++)
        {
            if (f % ChunkFrames == 0)
            {
                play.Censuses.Add(PhysicsCensus.Of(game.Host.Scene));
                play.Schedules.Add(schedule = []);
            }
            game.Host.RunFrame();
        }
        physics.StepPlanned = null;
        return play;
    }

    /// <summary>Steps a fresh bare world for each chunk through the chunk's schedule; milliseconds a frame of stepping alone.</summary>
    public double RunBare()
    {
        var ms = 0.0;
        for (var i = 0; i < Censuses.Count; i++) ms += new BareJitterWorld(Censuses[i]).Run(Schedules[i]);
        return ms / Frames;
    }

    public int JitterSteps => Schedules.Sum(s => s.Sum(p => p.Steps));

    public string Bodies => $"{Censuses.Min(c => c.Bodies.Count)}-{Censuses.Max(c => c.Bodies.Count)} bodies";
}
