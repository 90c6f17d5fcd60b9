using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Everything that decides how a mesh renderer's geometry comes out, as it was last seen, with
/// the number of frames it has stayed so. A renderer that has not changed for a while is merged
/// once into the settled geometry instead of again every frame.
/// </summary>
internal struct RendererLook
{
    int transformVersion;
    Material? material;
    Color color;
    float emission;
    bool lit;
    bool water;
    MeshData? mesh;
    PrimitiveShape shape;
    Vector3 offset;
    Vector3 scale;

    /// <summary>Frames in a row it looked the same (0 on the frame it changed).</summary>
    public int StillFrames;

    /// <summary>The settled build it was merged into, 0 for none.</summary>
    public int SettledBuild;

    /// <summary>The primitive's detail level it was merged at.</summary>
    public int Detail;

    /// <summary>Notes the renderer as it is now; true when anything changed since the last look.</summary>
    public bool Update(MeshRenderer r)
    {
        var m = r.Material;
        var same = r.Transform.Version == transformVersion && ReferenceEquals(m, material) && m.Color == color && m.Emission == emission
            && m.Lit == lit && m.Water == water && ReferenceEquals(r.Mesh, mesh) && r.Shape == shape && r.LocalOffset == offset && r.LocalScale == scale;
        if (same)
        {
            if (StillFrames < int.MaxValue) StillFrames++;
            return false;
        }
        transformVersion = r.Transform.Version;
        material = m;
        color = m.Color;
        emission = m.Emission;
        lit = m.Lit;
        water = m.Water;
        mesh = r.Mesh;
        shape = r.Shape;
        offset = r.LocalOffset;
        scale = r.LocalScale;
        StillFrames = 0;
        return true;
    }
}
