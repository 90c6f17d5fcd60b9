using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Player;

namespace Backswing.Content.Placeholders;

/// <summary>
/// Stand-in characters until the real ones arrive: a capsule boy (tag "Boy", with his Boy
/// component and a solid body the balls can strike) holding a plain bat in front of him, one
/// shirt colour per roster place. The Boy sits one level under the character's root, as the
/// level expects of every character copy.
/// </summary>
public static class PlaceholderBoys
{
    public const int Count = 8;

    public static Template[] Templates() => [.. Enumerable.Range(0, Count).Select(Template)];

    public static Template Template(int index) => new("Stand-in character " + index, () => Build(index));

    static SceneObject Build(int index)
    {
        var root = new SceneObject("Character " + index);
        var boy = root.AddChild("Boy");
        boy.Tag = "Boy";
        var shirt = Palette.Characters[index % Palette.Characters.Length];
        Parts.Add(boy, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.7f, 0.75f, 0.7f), shirt);
        Parts.Add(boy, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.95f, 0), new Vector3(0.55f), new Color(1f, 0.82f, 0.66f));
        Parts.Add(boy, "Cap", PrimitiveShape.Sphere, new Vector3(0, 1.15f, 0.05f), new Vector3(0.58f, 0.28f, 0.62f), shirt);
        Parts.Add(boy, "Bat", PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 2.1f), new Vector3(0.18f, 1.5f, 0.18f), Palette.Plank,
            Quat.Euler(0, 0, 90));
        boy.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.5f;
        });
        boy.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        boy.AddComponent<Boy>();
        return root;
    }
}
