using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>A shape's bounding box and the body pose it was worked out for; the default one holds no pose.</summary>
internal readonly struct PosedBox(JVector position, JQuaternion orientation, JBoundingBox box)
{
    readonly JVector position = position;
    readonly JQuaternion orientation = orientation;
    readonly bool known = true;

    public JBoundingBox Box { get; } = box;

    public bool Holds(in JVector position, in JQuaternion orientation) =>
        known && this.position == position && this.orientation == orientation;
}
