using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Balls;

/// <summary>
/// Builds a marker's shape cue round its ring, switched off until the shape markers are chosen.
/// Each shape is bold enough to read at a glance from the camera, in white so it shows on any
/// ring colour.
/// </summary>
internal static class MarkerPatterns
{
    public static SceneObject Build(SceneObject marker, MarkerPattern shape, float radius, Color ringColor)
    {
        var pattern = marker.AddChild("Shape cue", Vector3.Zero, active: false);
        var (count, part, size, lift, turn) = shape switch
        {
            // A cube turned half a right angle shows a point outward from the ring.
            MarkerPattern.Spikes => (4, PrimitiveShape.Cube, new Vector3(0.32f, 0.08f, 0.32f), 0f, 45f),
            MarkerPattern.Dots => (8, PrimitiveShape.Sphere, new Vector3(0.2f), 0.05f, 0f),
            _ => (5, PrimitiveShape.Cone, new Vector3(0.22f, 0.4f, 0.22f), 0.2f, 0f),
        };
        var reach = shape == MarkerPattern.Spikes ? radius + 0.08f : radius;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI * 2f * i / count;
            var at = new Vector3(MathF.Cos(angle) * reach, lift, MathF.Sin(angle) * reach);
            var piece = pattern.AddChild($"Cue {i}", at);
            piece.Transform.LocalEulerAngles = new Vector3(0, turn - angle * 180f / MathF.PI, 0);
            piece.AddComponent<MeshRenderer>(m =>
            {
                m.Shape = part;
                m.LocalScale = size;
                m.Material = new Material(Color.Lerp(Color.White, ringColor, 0.15f)) { Lit = false, Emission = 0.8f };
            });
        }
        return pattern;
    }
}
