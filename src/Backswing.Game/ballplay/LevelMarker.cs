using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>Keeps a ball's marker level while the ball spins beneath it, so a ring reads as a ring.</summary>
public sealed class LevelMarker : Component
{
    public override void OnEnable() => Transform.Rotation = Quaternion.Identity;

    public override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
