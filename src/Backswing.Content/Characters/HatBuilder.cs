/*
 * Assembles one character's headwear from coloured primitives hung directly under the boy, and
 * returns the renderers it made. A single switch on the look's hat picks the pieces, and each goes
 * through Parts.Add or Parts.Glow, which give it a child object and a material of its own.
 * Positions are in boy space with the face toward +z, so brim, visor and jewel have positive z,
 * and knot, tail and backpack negative.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>The eight headwears, in boy space; the rounded look uses rounder pieces where it matters.</summary>
internal static class HatBuilder
{
    /// <summary>
    /// Pieces are parented as they are created, so a second call on the same boy would stack a
    /// second hat on him. A new piece must also go into the list, or the caller never learns of its
    /// renderer. A hat without a case yields an empty list, not an exception.
    /// </summary>
    public static List<MeshRenderer> Build(SceneObject boy, CharacterLook look, bool rounded)
    {
        var parts = new List<MeshRenderer>();
        // A reference height for piece centres, not the hat's lower edge; the rounded look lifts
        // it by 0.04. Pieces placed with plain numbers instead stay put in both looks.
        var top = rounded ? 0.72f : 0.68f;
        var dome = rounded ? PrimitiveShape.Sphere : PrimitiveShape.Cylinder;
        var c = look.HatColor;
        switch (look.Hat)
        {
            case HatKind.Cap:
                parts.Add(Parts.Add(boy, "Cap", dome, new Vector3(0, top, 0), new Vector3(0.47f, 0.16f, 0.47f), c));
                parts.Add(Parts.Add(boy, "Brim", PrimitiveShape.Cube, new Vector3(0, top - 0.05f, 0.28f), new Vector3(0.42f, 0.04f, 0.26f), c));
                break;
            case HatKind.Bandana:
                parts.Add(Parts.Add(boy, "Bandana", dome, new Vector3(0, top - 0.03f, 0), new Vector3(0.46f, 0.14f, 0.46f), c));
                parts.Add(Parts.Add(boy, "Knot", PrimitiveShape.Sphere, new Vector3(0, top - 0.08f, -0.25f), new Vector3(0.14f), c));
                parts.Add(Parts.Add(boy, "Patch", PrimitiveShape.Cube, new Vector3(0.09f, 0.5f, rounded ? 0.245f : 0.225f), new Vector3(0.12f, 0.11f, 0.03f), look.Trim));
                break;
            case HatKind.Helmet:
                // Height is fixed here, so between the two looks only the shape changes, not the
                // place.
                parts.Add(Parts.Add(boy, "Helmet", dome, new Vector3(0, 0.56f, 0), new Vector3(0.5f, 0.34f, 0.5f), c));
                parts.Add(Parts.Add(boy, "Plume", PrimitiveShape.Cone, new Vector3(0, 0.86f, -0.05f), new Vector3(0.14f, 0.3f, 0.3f), look.Trim));
                break;
            case HatKind.Horns:
                parts.Add(Parts.Add(boy, "Helmet", dome, new Vector3(0, top - 0.02f, 0), new Vector3(0.48f, 0.2f, 0.48f), c));
                // Side takes the values -1 and 1: the horns stand at x -0.3 and 0.3 with rolls of
                // 40 and -40 degrees, mirror images of each other.
                for (var side = -1; side <= 1; side += 2)
                    parts.Add(Parts.Add(boy, "Horn", PrimitiveShape.Cone, new Vector3(0.3f * side, top + 0.08f, 0), new Vector3(0.1f, 0.3f, 0.1f), look.Trim, new Vector3(0, 0, -40f * side)));
                parts.Add(Parts.Add(boy, "Beard", rounded ? PrimitiveShape.Sphere : PrimitiveShape.Cube, new Vector3(0, 0.3f, 0.2f), new Vector3(0.36f, 0.2f, 0.12f), new Color(0.95f, 0.45f, 0.1f)));
                break;
            case HatKind.Antenna:
                parts.Add(Parts.Add(boy, "Antenna", PrimitiveShape.Cylinder, new Vector3(0, top + 0.1f, 0), new Vector3(0.04f, 0.3f, 0.04f), c));
                // The rod is 0.3 long around top + 0.1, so it ends at top + 0.25; the bulb's
                // centre just above that makes the two overlap.
                parts.Add(Parts.Glow(boy, "Bulb", PrimitiveShape.Sphere, new Vector3(0, top + 0.27f, 0), new Vector3(0.12f), look.Trim));
                parts.Add(Parts.Glow(boy, "Visor", PrimitiveShape.Cube, new Vector3(0, 0.5f, rounded ? 0.24f : 0.215f), new Vector3(0.34f, 0.1f, 0.03f), look.Trim));
                break;
            case HatKind.Headband:
                // The hood takes the shirt's colour, so only the band and its tail show the hat
                // colour.
                parts.Add(Parts.Add(boy, "Hood", dome, new Vector3(0, top - 0.06f, -0.02f), new Vector3(0.47f, 0.22f, 0.47f), look.Shirt));
                parts.Add(Parts.Add(boy, "Band", PrimitiveShape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.46f, 0.07f, 0.46f), c));
                parts.Add(Parts.Add(boy, "Tail", PrimitiveShape.Cube, new Vector3(0.06f, 0.55f, -0.3f), new Vector3(0.06f, 0.05f, 0.26f), c, new Vector3(20f, 15f, 0)));
                break;
            case HatKind.Crown:
                parts.Add(Parts.Add(boy, "Crown", PrimitiveShape.Cylinder, new Vector3(0, top, 0), new Vector3(0.4f, 0.14f, 0.4f), c));
                for (var i = 0; i < 4; i++)
                {
                    // Angles are 45, 135, 225 and 315 degrees, which puts the points at x and z of
                    // about ±0.106 and leaves the middle of the front free for the jewel.
                    var a = i * MathF.PI / 2f + MathF.PI / 4f;
                    parts.Add(Parts.Add(boy, "Point", PrimitiveShape.Cone, new Vector3(0.15f * MathF.Sin(a), top + 0.13f, 0.15f * MathF.Cos(a)), new Vector3(0.1f, 0.14f, 0.1f), c));
                }
                parts.Add(Parts.Glow(boy, "Jewel", PrimitiveShape.Sphere, new Vector3(0, top, 0.2f), new Vector3(0.08f), look.Trim));
                break;
            case HatKind.SpaceHelmet:
                parts.Add(Parts.Add(boy, "Backpack", PrimitiveShape.Cube, new Vector3(0, -0.05f, -0.26f), new Vector3(0.44f, 0.5f, 0.18f), c));
                // The low alpha lets the head show through the dome, which encloses it.
                parts.Add(Parts.Add(boy, "Dome", PrimitiveShape.Sphere, new Vector3(0, 0.48f, 0), new Vector3(0.66f), look.Trim.WithAlpha(0.35f)));
                break;
        }
        return parts;
    }
}
