namespace Backswing.Engine;

/// <summary>The built-in meshes, each of unit size centred on its origin (a cylinder and a cone stand along y).</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
