using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

// The clones: two smaller copies of the boy beside him, steered through him, each lost to a ball
// that gets past its bat; the power ends with the last of them or with its clock.
public sealed partial class Boy
{
    public void SuperClonesPowerUp()
    {
        if (superClonesTimer != null)
        {
            StopRoutine(superClonesTimer);
            SuperClonesIsOver();
        }
        superClonesTimer = StartRoutine(SuperClonesIsActiveTimer());
        var position = transform.Position;
        var standZ = gameData.CurrentLevel?.CurrentPlayPos?.Position.Z ?? position.Z;
        var basePosition = new Vector3(position.X, position.Y, standZ);
        var distance = gameData.ClonesSpawnDistance;
        SpawnClone(basePosition + Vector3.UnitX * distance);
        SpawnClone(basePosition - Vector3.UnitX * distance);
    }

    /// <summary>
    /// The copy stands on the ground the boy stands on: our characters hold the boy above their
    /// root (at the height the balls fly), so the root goes at the boy's feet, not at his middle.
    /// </summary>
    void SpawnClone(Vector3 at)
    {
        if (gameData.CurrentPlayer is not { } template) return;
        var copy = Instantiate(template, at with { Y = Root.Position.Y }, transform.Rotation);
        var clone = copy.GetComponentInChildren<Boy>();
        if (clone == null)
        {
            Scene.Destroy(copy);
            return;
        }
        clone.SetClone();
        var root = clone.Root;
        root.LocalScale *= gameData.ClonesScale;
        clones.Add(clone);
    }

    /// <summary>Makes a fresh character into a clone: steered through the main boy, with a shorter, stiffer hold on its bat.</summary>
    public void SetClone()
    {
        isClone = true;
        SetStackAnchor(CloneConnectedAnchor);
        StiffenJoints();
    }

    IEnumerator SuperClonesIsActiveTimer()
    {
        yield return PlayClock(PowerUp.Clones);
        PowerUp.Clones.End(this);
        yield return null;
    }

    public void SuperClonesIsOver()
    {
        StopRoutine(superClonesTimer);
        RemoveClones();
        gameCore.PowerUpOver();
    }

    /// <summary>At the start of a walk and at death: the clones go, and the end is reported only if there were any.</summary>
    public void NextStageSuperClonesIsOver()
    {
        StopRoutine(superClonesTimer);
        if (clones.Count == 0) return;
        gameCore.PowerUpOver();
        RemoveClones();
    }

    /// <summary>The level is being cleared: the clones go without any report.</summary>
    public void DestroyClones()
    {
        if (clones.Count > 0) RemoveClones();
    }

    /// <summary>One clone is lost; the power-up ends with the last.</summary>
    public void DestroyClone(Boy clone)
    {
        audio.PlayMaleHurt();
        audio.PlayTargetHit();
        clones.Remove(clone);
        if (clone.SceneObject.Exists) Scene.Destroy(clone.Root.SceneObject);
        if (clones.Count == 0) SuperClonesIsOver();
    }

    void RemoveClones()
    {
        foreach (var clone in clones)
            if (clone.SceneObject.Exists) Scene.Destroy(clone.Root.SceneObject);
        clones.Clear();
    }

    /// <summary>The clones take each of the boy's steps with him.</summary>
    void StepClones(bool right)
    {
        foreach (var clone in clones.ToArray())
        {
            if (!clone.SceneObject.Exists) continue;
            if (right) clone.MoveRight();
            else clone.MoveLeft();
        }
    }
}
