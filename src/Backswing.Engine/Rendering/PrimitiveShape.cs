namespace Backswing.Engine;

/// <summary>
/// The built-in meshes, centred on their origin: a unit cube, a sphere of diameter 1, a cylinder
/// and a cone of diameter 1 and height 1 standing along y (the cone's tip up), a capsule of
/// diameter 1 and height 2 along y (the default capsule collider's size), and a 1 x 1 plane in xz
/// facing up.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
