namespace Backswing.Engine;

/// <summary>
/// Pulls the anchors together like a spring once their distance leaves [MinDistance, MaxDistance]
/// by more than Tolerance. Spring, Damper, Tolerance and the connected anchor may change at run time.
/// </summary>
public sealed class SpringJoint : Joint
{
    public float Spring { get; set; } = 10f;

    public float Damper { get; set; } = 0.2f;

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    public float Tolerance { get; set; } = 0.025f;
}
