using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The showcase models of the characters for the unlock screen, in both looks: the playable
/// characters' own bodies and headwear, without their physics, holding their bat up in front,
/// each standing on its feet at its origin, facing +z, with its CharacterName.
/// </summary>
public static class ShowcaseModels
{
    public static Template[] Plain { get; } = [.. CharacterRoster.Looks.Select(l => Template(l, false))];

    public static Template[] Rounded { get; } = [.. CharacterRoster.Looks.Select(l => Template(l, true))];

    public static Template Template(CharacterLook look, bool rounded) =>
        new($"Showcase {look.Name}{(rounded ? " (Voxel)" : "")}", () => Build(look, rounded));

    static SceneObject Build(CharacterLook look, bool rounded)
    {
        var root = new SceneObject("Showcase " + look.Name);
        root.AddComponent<CharacterName>(c => c.name = look.Name);
        var body = root.AddChild("Body", new Vector3(0f, CharacterBuilder.StandHeight, 0f));
        BodyBuilder.Build(body, look, rounded);
        HatBuilder.Build(body, look, rounded);
        Bat(body, look, rounded);
        return root;
    }

    /// <summary>The bat held up from the hands, tipped forward a little, as a batter waiting for the pitch.</summary>
    static void Bat(SceneObject body, CharacterLook look, bool rounded)
    {
        var bat = body.AddChild("Bat", new Vector3(0f, 0f, 0.52f));
        bat.Transform.LocalEulerAngles = new Vector3(20f, 0f, -18f);
        Parts.Add(bat, "Handle", PrimitiveShape.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.07f, 0.42f, 0.07f), look.Handle);
        var barrel = rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cylinder;
        var barrelSize = rounded ? new Vector3(0.15f, 0.38f, 0.15f) : new Vector3(0.14f, 0.76f, 0.14f);
        Parts.Add(bat, "Barrel", barrel, new Vector3(0f, 0.76f, 0f), barrelSize, look.Barrel);
    }
}
