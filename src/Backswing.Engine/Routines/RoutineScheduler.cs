using System.Collections;

namespace Backswing.Engine;

/// <summary>Runs the scene's timed routines on the main thread, each at the phase of the frame its wait names.</summary>
public sealed class RoutineScheduler
{
    // A wait for seconds counts as done within this much of its length, so 30 frames of 1/60 s end a 0.5 s wait.
    const double SecondsTolerance = 1e-6;

    static readonly List<Routine> None = [];

    readonly Time time;
    readonly Func<Routine, bool> isStepWaitOver;
    readonly Func<Routine, bool> isFrameWaitOver;
    readonly Func<Routine, bool> mayRun;
    List<Routine> frameWaiters = [];
    List<Routine> stepWaiters = [];
    List<Routine> endWaiters = [];
    // A resume pass walks a list while the routines it wakes park in a fresh one; the walked list,
    // emptied, becomes the next fresh one, so steady play allocates no lists.
    List<Routine> spare = [];
    // The list a resume pass is walking and the routine it is running: a stop asked for from inside
    // a routine must also reach the routines of that pass not yet resumed, and the caller itself.
    List<Routine> resuming = None;
    Routine? advancing;
    int stepCount;

    internal RoutineScheduler(Time time)
    {
        this.time = time;
        isStepWaitOver = r => r.WaitStartedStep < stepCount;
        isFrameWaitOver = IsFrameWaitOver;
        mayRun = MayRun;
    }

    public int RunningCount => frameWaiters.Count + stepWaiters.Count + endWaiters.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            owner.Scene.Log.Warn($"Routine not started: '{owner.SceneObject.Name}' is inactive");
            routine.Finish();
            return routine;
        }
        Advance(routine);
        return routine;
    }

    internal void StopAllOf(Component owner)
    {
        StopIn(frameWaiters, owner, null);
        StopIn(stepWaiters, owner, null);
        StopIn(endWaiters, owner, null);
        StopIn(resuming, owner, null);
        if (advancing != null && advancing.Owner == owner) advancing.Stop();
    }

    internal void StopAllOfObject(SceneObject obj)
    {
        StopIn(frameWaiters, null, obj);
        StopIn(stepWaiters, null, obj);
        StopIn(endWaiters, null, obj);
        StopIn(resuming, null, obj);
        if (advancing != null && advancing.Owner.SceneObject == obj) advancing.Stop();
    }

    static void StopIn(List<Routine> list, Component? owner, SceneObject? obj)
    {
        foreach (var r in list)
            if (r.Owner == owner || r.Owner.SceneObject == obj) r.Stop();
    }

    internal void AfterPhysicsStep()
    {
        stepCount++;
        Resume(ref stepWaiters, isStepWaitOver);
    }

    internal void AfterUpdate() => Resume(ref frameWaiters, isFrameWaitOver);

    // Routines that park here again during this pass land in the fresh list, so they wait for the next frame.
    internal void AtEndOfFrame() => Resume(ref endWaiters, mayRun);

    // While the world is paused only the routines of components that run through a pause go on.
    bool MayRun(Routine r) => !time.WorldPaused || r.Owner.RunsWhileWorldPaused;

    bool IsFrameWaitOver(Routine r)
    {
        if (r.WaitStartedFrame >= time.FrameCount || !MayRun(r)) return false;
        return r.Waiting switch
        {
            WaitSeconds s => time.ElapsedAsDouble - r.WaitStartedAt >= s.Seconds - SecondsTolerance,
            WaitRealSeconds s => time.UnscaledElapsedAsDouble - r.WaitStartedAtUnscaled >= s.Seconds - SecondsTolerance,
            Routine other => !other.IsRunning,
            _ => true,
        };
    }

    void Resume(ref List<Routine> list, Func<Routine, bool> isReady)
    {
        if (list.Count == 0) return;
        var current = list;
        // A pass started from inside another (a routine running frames itself) gets a list of its own.
        list = ReferenceEquals(spare, None) ? [] : spare;
        spare = None;
        resuming = current;
        try
        {
            foreach (var routine in current)
            {
                if (!routine.IsRunning) continue;
                if (isReady(routine)) Advance(routine);
                else list.Add(routine);
            }
        }
        finally
        {
            resuming = None;
            current.Clear();
            spare = current;
        }
    }

    void Advance(Routine routine)
    {
        var outer = advancing;
        advancing = routine;
        try
        {
            Step(routine);
        }
        finally
        {
            advancing = outer;
        }
    }

    void Step(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                routine.Finish();
                routine.Owner.SceneObject.Scene?.Log.Warn($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Name}' failed: {e}");
                return;
            }
            if (!routine.IsRunning) return;
            if (!moved)
            {
                if (!routine.Pop()) { routine.Finish(); return; }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            Park(routine, top.Current);
            return;
        }
    }

    void Park(Routine routine, object? wait)
    {
        routine.Waiting = wait;
        routine.WaitStartedAt = time.ElapsedAsDouble;
        routine.WaitStartedAtUnscaled = time.UnscaledElapsedAsDouble;
        routine.WaitStartedFrame = time.FrameCount;
        routine.WaitStartedStep = stepCount;
        switch (wait)
        {
            case WaitFixedStep: stepWaiters.Add(routine); break;
            case WaitEndOfFrame: endWaiters.Add(routine); break;
            default: frameWaiters.Add(routine); break;
        }
    }
}
