using Backswing.Content.Characters;
using Backswing.Content.World;
using Backswing.Engine;

namespace Backswing.Content.Assembly;

/// <summary>
/// What every course stands in: the physics layers that decide what meets what (the returning
/// ball flies through the boy, the bat strikes balls), the sky and the sun, open water, the side
/// borders and the kill volume under the water.
/// </summary>
public static class WorldAssembler
{
    /// <summary>The layer matrix alone, for a scene that brings its own ground and borders.</summary>
    public static void ConfigureLayers(Scene scene) => GameLayers.Configure(scene.Physics);

    /// <summary>The layers, then the world's objects under the (still dormant) root.</summary>
    public static void AddTo(Scene scene, SceneObject root)
    {
        ConfigureLayers(scene);
        WorldBuilder.AddLighting(root);
        WorldBuilder.AddWater(root);
        WorldBuilder.AddBorders(root);
        WorldBuilder.AddKillVolume(root);
    }
}
