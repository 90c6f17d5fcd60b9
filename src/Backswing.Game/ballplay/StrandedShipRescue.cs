using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// A zone whose quota is met waits for the balls on their way back to sink its last ships. If a
/// ship is left afloat with no ball on its way to it (a struck ball that lost its goal, say), the
/// zone would wait for ever and the level could never end. After a grace time with nothing coming
/// for it, such a ship is sunk, so the level goes on; the normal path is never shortened.
/// </summary>
public sealed class StrandedShipRescue : Component
{
    /// <summary>Scaled seconds a passed zone may wait with a ship afloat and no ball coming for it.</summary>
    public float graceSeconds = 3f;

    GameData gameData = null!;
    float waited;
    readonly List<Target> stranded = [];
    readonly List<Ball> balls = [];

    public override void Awake() => gameData = Require<GameData>();

    public override void Update()
    {
        var stranded = StrandedShips();
        if (stranded.Count == 0)
        {
            waited = 0f;
            return;
        }
        waited += Scene.Time.DeltaTime;
        if (waited < graceSeconds) return;
        waited = 0f;
        foreach (var ship in stranded)
        {
            Scene.Log.Warn($"'{ship.SceneObject.Name}' was left afloat after its zone was passed, with no ball on its way; sinking it so the level goes on");
            ship.KillTarget();
        }
    }

    /// <summary>Ships of a passed zone still afloat that no returning ball is heading for (the lists are kept, so the watch makes no garbage).</summary>
    List<Target> StrandedShips()
    {
        stranded.Clear();
        if (gameData.isOnBoardingLevel || gameData.CurrentLevel is not { } level || level.CurrentZoneNeedBalls > 0) return stranded;
        if (level.CurrentPlayZone is not { } zone) return stranded;
        Scene.FindObjectsOfType(balls);
        foreach (var ship in zone.AliveTargets)
        {
            if (!ship.SceneObject.Exists || ship.IsSinking) continue;
            if (!BallOnItsWay(ship)) stranded.Add(ship);
        }
        return stranded;
    }

    bool BallOnItsWay(Target ship)
    {
        foreach (var b in balls)
            if (b.wasHitted && b.myTarget == ship && !b.SceneObject.IsDestroying) return true;
        return false;
    }
}
