using System.Numerics;

namespace Backswing.Engine;

/// <summary>A mesh renderer found in view this frame: its mesh at the chosen detail, where it goes, and how far along the view.</summary>
internal readonly record struct DrawItem(float Depth, MeshRenderer Renderer, MeshData Mesh, Matrix4x4 Model);
