using System.Numerics;

namespace Backswing.Engine;

/// <summary>The camera's view volume in the game's world, for skipping objects that cannot be seen.</summary>
internal readonly struct ViewFrustum
{
    readonly Vector3 position;
    readonly Quaternion inverseRotation;
    readonly float tanHalfY;
    readonly float tanHalfX;
    readonly float secY;
    readonly float secX;
    readonly float near;
    readonly float far;
    readonly float pixelsPerTan;

    public ViewFrustum(Camera camera)
    {
        position = camera.Transform.Position;
        inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        tanHalfY = MathF.Tan(Math.Clamp(camera.ViewFieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        tanHalfX = tanHalfY * camera.Aspect;
        // The distance to a slanted side plane grows with the slant: scale the radius by it.
        secY = MathF.Sqrt(1f + tanHalfY * tanHalfY);
        secX = MathF.Sqrt(1f + tanHalfX * tanHalfX);
        near = camera.NearClip;
        far = camera.FarClip;
        pixelsPerTan = camera.Scene.ScreenSize.Y * 0.5f / tanHalfY;
    }

    /// <summary>How many pixels across a sphere's radius shows at a depth in front of the camera.</summary>
    public float RadiusInPixels(float radius, float depth) => depth <= 1e-3f ? float.MaxValue : radius / depth * pixelsPerTan;

    /// <summary>Whether any of the sphere may be in view; depth is its centre's distance along the view.</summary>
    public bool SeesSphere(Vector3 centre, float radius, out float depth)
    {
        var local = Vector3.Transform(centre - position, inverseRotation);
        depth = local.Z;
        if (local.Z < near - radius || local.Z > far + radius) return false;
        if (MathF.Abs(local.X) - radius * secX > local.Z * tanHalfX) return false;
        return MathF.Abs(local.Y) - radius * secY <= local.Z * tanHalfY;
    }
}
