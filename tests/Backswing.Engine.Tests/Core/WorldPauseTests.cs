/*
 * Checks what stops and what goes on while Scene.WorldPause is held: updates, routines, waits,
 * scaled time, sounds and physics. Tests add a world component or a panel component to a headless
 * scene, hold the pause under a named reason, run frames, and compare the counters with those from
 * before. The last test plays the same physics run with and without a pause and compares hashes of
 * the final positions.
 */
using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Engine.Tests.Physics;

namespace Backswing.Engine.Tests.Core;

/// <summary>A paused world stands still and goes on exactly where it stood; panels keep running.</summary>
public class WorldPauseTests
{
    sealed class Ticker : Component
    {
        public int Updates;
        public int LateUpdates;
        public int FixedUpdates;
        public override void Update() => Updates++;
        public override void LateUpdate() => LateUpdates++;
        public override void FixedUpdate() => FixedUpdates++;
        public Routine Run(IEnumerator routine) => StartRoutine(routine);
    }

    /// <summary>
    /// Differs from Ticker by overriding RunsWhileWorldPaused, which keeps both its Update and its
    /// routines going through a pause.
    /// </summary>
    sealed class PanelTicker : Component
    {
        public int Updates;
        public override bool RunsWhileWorldPaused => true;
        public override void Update() => Updates++;
        public Routine Run(IEnumerator routine) => StartRoutine(routine);
    }

    static T Add<T>(HeadlessHost host, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        var component = obj.AddComponent<T>();
        host.Scene.Add(obj);
        return component;
    }

    [Fact]
    public void WhilePaused_WorldComponentsRoutinesAndScaledTimeStandStill_PanelsGoOn()
    {
        var host = new HeadlessHost();
        var world = Add<Ticker>(host, "world");
        var panel = Add<PanelTicker>(host, "panel");
        var worldSteps = 0;
        var panelSteps = 0;
        // Calls the step once each time the routine is resumed, so the count shows how often the
        // scene ran it.
        IEnumerator Count(Action step) { while (true) { step(); yield return null; } }
        world.Run(Count(() => worldSteps++));
        panel.Run(Count(() => panelSteps++));
        host.RunFrames(10);
        // Taken after ten live frames, so that the comparison below is with counters that had been
        // moving and not with zeros.
        var (updates, fixedUpdates, steps, elapsed) = (world.Updates, world.FixedUpdates, worldSteps, host.Scene.Time.ElapsedAsDouble);
        var panelBefore = panel.Updates;

        host.Scene.WorldPause.Hold("test");
        host.RunFrames(30);

        Assert.Equal((updates, fixedUpdates, steps, elapsed), (world.Updates, world.FixedUpdates, worldSteps, host.Scene.Time.ElapsedAsDouble));
        Assert.Equal(0f, host.Scene.Time.DeltaTime);
        Assert.Equal(panelBefore + 30, panel.Updates);
        // Ten frames before the pause and thirty during it make at least forty resumes.
        Assert.True(panelSteps >= 40);

        host.Scene.WorldPause.Release("test");
        host.RunFrame();
        // One frame after release gives exactly one update: the thirty paused frames are not made
        // up for.
        Assert.Equal(updates + 1, world.Updates);
    }

    [Fact]
    public void ScaledWaitsStandStill_RealWaitsRunOn()
    {
        var host = new HeadlessHost();
        var panel = Add<PanelTicker>(host, "panel");
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled() { yield return Wait.Seconds(0.5f); scaledDone = true; }
        IEnumerator Real() { yield return Wait.RealSeconds(0.5f); realDone = true; }
        panel.Run(Scaled());
        panel.Run(Real());
        host.Scene.WorldPause.Hold("test");
        // Sixty frames are one real second, twice the real wait, while the scaled wait has not
        // advanced at all.
        host.RunFrames(60);
        Assert.True(realDone);
        Assert.False(scaledDone);
        host.Scene.WorldPause.Release("test");
        // Half a scaled second takes 30 frames of 1/60; the extra one leaves room for rounding.
        host.RunFrames(31);
        Assert.True(scaledDone);
    }

    [Fact]
    public void ReasonsCount_TheWorldGoesOnOnlyWhenTheLastIsReleased()
    {
        var pause = new WorldPause();
        var changes = new List<bool>();
        pause.Changed += changes.Add;
        pause.Hold("break");
        pause.Hold("focus");
        // Holding the same reason twice counts once, so the single release of "break" leaves only
        // "focus". Releasing a reason that is not held changes nothing, and Changed fires only
        // when the state flips: true at the first hold, false at the last release.
        pause.Hold("break");
        pause.Release("break");
        Assert.True(pause.IsPaused);
        pause.Release("unknown");
        pause.Release("focus");
        Assert.False(pause.IsPaused);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void ComponentsCreatedDuringAPause_StartOnlyWhenTheWorldGoesOn()
    {
        var host = new HeadlessHost();
        host.Scene.WorldPause.Hold("test");
        var world = Add<Ticker>(host, "world");
        host.RunFrames(5);
        Assert.Equal(0, world.Updates);
        host.Scene.WorldPause.Release("test");
        host.RunFrame();
        Assert.Equal(1, world.Updates);
    }

    [Fact]
    public void WorldSoundsWaitWhilePaused_ScreenSoundsPlay()
    {
        var host = new HeadlessHost();
        var clip = new AudioClip("tap", new float[100], 44100);
        host.Scene.WorldPause.Hold("test");
        // No frame has run since the hold, so the pause must reach the audio output at once.
        Assert.True(host.Audio.Paused);
        host.Scene.Audio.PlayClipAtPoint(clip, Vector3.Zero);
        host.Scene.Audio.PlayScreenClip(clip);
        // Two sounds were asked for and one was played: the clip placed in the world is held back.
        Assert.Single(host.Audio.Played);
        host.Scene.WorldPause.Release("test");
        Assert.False(host.Audio.Paused);
    }

    /// <summary>
    /// Runs 200 live frames and returns a hash of where the balls ended. The paused frames come on
    /// top of the 200, so runs with different pauses simulate the same amount of play; a pauseAt of
    /// -1 matches no frame and gives the uninterrupted run.
    /// </summary>
    static ulong RunBalls(int pauseAt, int pauseFrames)
    {
        var host = new HeadlessHost(3);
        PhysicsScene.Floor(host);
        var balls = Enumerable.Range(0, 6)
            .Select(i => PhysicsScene.Ball(host, $"ball{i}", new Vector3(i - 3, 2 + i, 0), new Vector3(1, 0, 2), radius: 0.3f, bounce: 0.6f))
            .ToList();
        for (var frame = 0; frame < 200; frame++)
        {
            if (frame == pauseAt)
            {
                host.Scene.WorldPause.Hold("test");
                host.RunFrames(pauseFrames);
                host.Scene.WorldPause.Release("test");
            }
            host.RunFrame();
        }
        var hash = 14695981039346656037UL;
        // Raw float bits go in, always in the same ball and axis order, so that a difference in
        // the last bit shows, which a comparison with a tolerance would let through.
        foreach (var b in balls)
            foreach (var f in new[] { b.Transform.Position.X, b.Transform.Position.Y, b.Transform.Position.Z })
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        return hash;
    }

    [Fact]
    public void ResumingGoesOnBitForBit_AsIfNoPauseHadHappened()
    {
        // The pause falls at frame 57, with the balls already moving, and lasts 45 frames.
        Assert.Equal(RunBalls(-1, 0), RunBalls(57, 45));
    }
}
