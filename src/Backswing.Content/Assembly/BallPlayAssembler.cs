using Backswing.Content.PowerUps;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Assembly;

/// <summary>
/// Ball play round the course: the spawner with the parent its balls live under, the rescue
/// that sinks a ship left afloat with no ball coming for it, and the manager that places the
/// power-up pick-ups on the zones. The balls and bombs themselves are
/// GameData's templates; the ships and cannons come with each course.
/// </summary>
public static class BallPlayAssembler
{
    public static BallSpawner AddTo(SceneObject root)
    {
        root.AddChild("Stranded ship rescue").AddComponent<StrandedShipRescue>();
        root.AddChild("PowerUpsManager").AddComponent<PowerUpsManager>(PowerUpContent.Configure);
        var spawner = root.AddChild("BallSpawner");
        var balls = spawner.AddChild("Balls");
        return spawner.AddComponent<BallSpawner>(s => s.ballParent = balls.Transform);
    }
}
