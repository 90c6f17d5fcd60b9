/*
 * Checks how the scene turns real frame time into game time, physics steps and clock time. Each
 * test builds its own HeadlessHost, sets the frame time or scale, runs whole frames and reads
 * Scene.Time, the clock or a step-counting component.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void DeltaTime_IsTheRealFrameTimeCappedAtAThird_TimesTheScale()
    {
        // A one-second frame exceeds the cap of a third, so the unscaled delta is 0.3333 and the
        // half scale makes it 0.1667.
        var host = new HeadlessHost { FrameTime = 1f };
        host.Scene.Time.TimeScale = 0.5f;
        host.RunFrame();
        Assert.Equal(1f / 3f * 0.5f, host.Scene.Time.FrameDeltaTime, 5);
        Assert.Equal(1f / 3f, host.Scene.Time.UnscaledDeltaTime, 5);
    }

    [Theory]
    [InlineData(1f, 0.02f, 60, 50)]
    [InlineData(0.03f, 0.0006f, 60, 50)]
    [InlineData(0f, 0.02f, 60, 0)]
    public void PhysicsSteps_FollowScaledTime(float timeScale, float fixedStep, int frames, int expectedSteps)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("counter");
        var counter = obj.AddComponent<Counter>();
        host.Scene.Add(obj);
        host.Scene.Time.TimeScale = timeScale;
        host.Scene.Time.FixedDeltaTime = fixedStep;
        // One frame runs before the count is taken, keeping start-up out of the measure. Sixty
        // default frames last one second: 1 / 0.02 and 0.03 / 0.0006 both give 50 steps, with one
        // either way for rounding.
        host.RunFrame();
        var before = counter.Steps;
        host.RunFrames(frames);
        Assert.InRange(counter.Steps - before, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void AHitch_RunsNoMoreThanTheCapOfSteps()
    {
        var host = new HeadlessHost { FrameTime = 10f };
        var obj = new SceneObject("counter");
        var counter = obj.AddComponent<Counter>();
        host.Scene.Add(obj);
        host.RunFrame();
        host.RunFrame();
        Assert.True(counter.Steps <= 2 * host.Scene.Time.MaxStepsPerFrame);
    }

    [Fact]
    public void SimulatedClock_FollowsUnscaledTime()
    {
        var host = new HeadlessHost();
        var start = host.Scene.Clock.UtcNow;
        host.Scene.Time.TimeScale = 0.1f;
        // 120 frames advance the clock two seconds; scaled time would give 0.2.
        host.RunFrames(120);
        Assert.Equal(2.0, (host.Scene.Clock.UtcNow - start).TotalSeconds, 3);
    }

    sealed class Counter : Component
    {
        public int Steps { get; private set; }

        public override void FixedUpdate() => Steps++;
    }
}
