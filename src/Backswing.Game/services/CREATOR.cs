using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>Hands out the services object: made on the first request, the same one after that (one per scene).</summary>
public static class CREATOR
{
    public static Dravik GetDravik(Scene scene) => DravikImp.GetInstance(scene);
}
