using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>The pick-up a bot would walk into: the nearest one lying on the zone the boy plays.</summary>
public static class PickUpFinder
{
    /// <summary>Null when none lies there; <paramref name="pickUps"/> is the caller's list, kept to spare the garbage.</summary>
    public static PowerUpBehavior? Nearest(Scene scene, GameData data, Boy boy, List<PowerUpBehavior> pickUps)
    {
        var zone = data.CurrentLevel?.CurrentPlayZone?.Transform;
        if (zone == null) return null;
        PowerUpBehavior? nearest = null;
        var nearestDistance = float.MaxValue;
        scene.FindObjectsOfType(pickUps);
        foreach (var pickUp in pickUps)
        {
            if (pickUp.Transform.Parent != zone || pickUp.SceneObject.IsDestroying) continue;
            var distance = MathF.Abs(pickUp.Transform.Position.X - boy.Transform.Position.X);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = pickUp;
            }
        }
        return nearest;
    }
}
