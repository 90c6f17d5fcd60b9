using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Assembly;

/// <summary>
/// Ball play round the course: the spawner with the parent its balls live under, and the rescue
/// that sinks a ship left afloat with no ball coming for it. The balls and bombs themselves are
/// GameData's templates; the ships and cannons come with each course.
/// </summary>
public static class BallPlayAssembler
{
    public static BallSpawner AddTo(SceneObject root)
    {
        root.AddChild("Stranded ship rescue").AddComponent<StrandedShipRescue>();
        var spawner = root.AddChild("BallSpawner");
        var balls = spawner.AddChild("Balls");
        return spawner.AddComponent<BallSpawner>(s => s.ballParent = balls.Transform);
    }
}
