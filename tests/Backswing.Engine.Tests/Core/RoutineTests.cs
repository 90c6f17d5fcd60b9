/*
 * Checks when routines resume after each kind of wait and what stops them. Setup puts a runner on
 * an object in a new headless host; a test starts an iterator on it, runs a known number of frames
 * and looks at what the body recorded. A body runs at once up to its first yield, inside Run
 * itself, so its first step belongs to the moment of the call and not to the next frame. Frame
 * numbers come from the scene's FrameCount, which is 1 after the first frame.
 */
using System.Collections;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public class RoutineTests
{
    static (HeadlessHost Host, RoutineRunner Runner) Setup()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("runner");
        var runner = obj.AddComponent<RoutineRunner>();
        host.Scene.Add(obj);
        return (host, runner);
    }

    [Fact]
    public void Routine_RunsSynchronouslyToItsFirstWait()
    {
        var (_, runner) = Setup();
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(1);
            yield return null;
            steps.Add(2);
        }
        var handle = runner.Run(Body());
        // No frame has run yet, so this first step was made by Run itself.
        Assert.Equal([1], steps);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void NextFrameWait_ResumesInTheFollowingFrame()
    {
        var (host, runner) = Setup();
        var frames = new List<int>();
        IEnumerator Body()
        {
            for (var i = 0; i < 3; i++)
            {
                frames.Add(host.Scene.Time.FrameCount);
                yield return null;
            }
        }
        host.RunFrame();
        runner.Run(Body());
        host.RunFrames(3);
        // The body starts after frame 1 and records 1 straight away, then 2 and 3 as it resumes;
        // the last frame run merely lets the loop finish.
        Assert.Equal([1, 2, 3], frames);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s takes 30 frames; at half speed each frame counts for half as
    /// much, so it takes 60. A wait of 0 s still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0f, 1)]
    public void SecondsWait_CountsScaledTime(float timeScale, float seconds, int expectedFrames)
    {
        var (host, runner) = Setup();
        host.Scene.Time.TimeScale = timeScale;
        var resumedAt = -1;
        IEnumerator Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = host.Scene.Time.FrameCount;
        }
        runner.Run(Body());
        host.RunFrames(expectedFrames - 1);
        // Checking one frame early catches a wait that ends too soon; the frame after it catches
        // one that ends too late.
        Assert.Equal(-1, resumedAt);
        host.RunFrame();
        Assert.Equal(expectedFrames, resumedAt);
    }

    [Fact]
    public void FixedStepWait_ResumesAfterTheNextPhysicsStep()
    {
        var (host, runner) = Setup();
        var probe = new SceneObject("probe");
        var counter = probe.AddComponent<StepCounter>();
        host.Scene.Add(probe);
        host.RunFrames(3);
        var stepsWhenResumed = -1;
        var inFixedStep = false;
        IEnumerator Body()
        {
            var before = counter.Steps;
            yield return Wait.FixedStep;
            // A difference of 1 shows that the counter's FixedUpdate had already run for this step
            // when the routine resumed.
            stepsWhenResumed = counter.Steps - before;
            // Read inside the body, because what matters is the state at the moment of resuming.
            inFixedStep = host.Scene.Time.InFixedStep;
        }
        runner.Run(Body());
        host.RunUntil(() => stepsWhenResumed >= 0, 10);
        Assert.Equal(1, stepsWhenResumed);
        Assert.True(inFixedStep);
    }

    [Fact]
    public void Deactivation_StopsRoutines_AndStopIsSafeOnStaleHandles()
    {
        var (host, runner) = Setup();
        var ticks = 0;
        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var handle = runner.Run(Body());
        host.RunFrames(2);
        runner.SceneObject.SetActive(false);
        var frozen = ticks;
        host.RunFrames(3);
        Assert.Equal(frozen, ticks);
        Assert.False(handle.IsRunning);
        // The handle's routine has already been stopped by the deactivation; stopping it again, or
        // passing null, must do nothing and not throw.
        runner.StopRoutine(handle);
        runner.StopRoutine(null);
    }

    [Fact]
    public void StopAllRoutines_FromInsideARoutine_StopsTheCallerAndTheRoutinesNotYetResumedThisFrame()
    {
        var (host, runner) = Setup();
        var ticks = new int[3];
        var stopNow = false;
        IEnumerator Body(int index)
        {
            while (true)
            {
                ticks[index]++;
                // Stopping does not cut the caller off in the middle: it runs on to its yield and
                // is not resumed after that.
                if (index == 0 && stopNow) runner.StopAllRoutines();
                yield return null;
            }
        }
        var handles = Enumerable.Range(0, 3).Select(i => runner.Run(Body(i))).ToList();
        host.RunFrame();
        stopNow = true;
        host.RunFrame();
        host.RunFrames(3);
        // Each body ticks once in Run and once in the first frame. In the second frame body 0
        // ticks a third time and stops them all before bodies 1 and 2 get their turn, and the last
        // three frames add nothing.
        Assert.Equal([3, 2, 2], ticks);
        Assert.All(handles, h => Assert.False(h.IsRunning));
    }

    [Fact]
    public void NestedRoutine_RunsInline_AndTheOuterWaitsForIt()
    {
        var (host, runner) = Setup();
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner-1");
            yield return null;
            order.Add("inner-2");
        }
        IEnumerator Outer()
        {
            order.Add("outer-1");
            yield return Inner();
            order.Add("outer-2");
        }
        runner.Run(Outer());
        Assert.Equal(["outer-1", "inner-1"], order);
        host.RunFrame();
        // One frame is enough for both: when the inner routine ends, the outer one goes on in that
        // same frame without waiting for another.
        Assert.Equal(["outer-1", "inner-1", "inner-2", "outer-2"], order);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterLateUpdateOfTheSameFrame()
    {
        var (host, runner) = Setup();
        var frame = -1;
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            frame = host.Scene.Time.FrameCount;
        }
        host.RunFrame();
        runner.Run(Body());
        host.RunFrame();
        // Started after frame 1, the routine resumes within frame 2; an ordinary wait for the end
        // of that frame must not slip into frame 3.
        Assert.Equal(2, frame);
    }

    /// <summary>
    /// Counts physics steps so that a routine can tell how many passed while it waited.
    /// </summary>
    sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        public override void FixedUpdate() => Steps++;
    }
}
