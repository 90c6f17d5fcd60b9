namespace Backswing.Engine;

/// <summary>How the scene shader colours a vertex; sent to the GPU as a number in the first texture coordinate.</summary>
internal enum ShadeMode
{
    Unlit = 0,
    Lit = 1,
    Water = 2,
    Particle = 3,
}
