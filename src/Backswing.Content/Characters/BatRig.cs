using System.Numerics;

namespace Backswing.Content.Characters;

/// <summary>
/// How the bat is held, in one place. The bat lies level in front of the boy at his ball height,
/// its handle on a ball-socket pivot half a unit in front of his chest; two springs pull it back
/// in line when a ball knocks it or a fast turn leaves it behind.
/// </summary>
public static class BatRig
{
    /// <summary>The pivot in boy space; with the bat's centre 2.104 ahead this is the game's connected anchor of -1.604.</summary>
    public static readonly Vector3 Pivot = new(0, 0, 0.5f);

    /// <summary>Total length of the bat and the radius it strikes with (a little fatter than it looks, so grazes count).</summary>
    public const float Length = 3.1f;
    public const float StrikeRadius = 0.2f;

    /// <summary>A light bat against a boy who is moved by script: the joints, not the bat's weight, decide how it follows.</summary>
    public const float Mass = 2f;
    public const float Drag = 1f;
    public const float AngularDrag = 3f;

    /// <summary>The swing cone and twist of the holding joint: the bat may lag or be knocked this far off the boy's line.</summary>
    public const float SwingLimit = 25f;
    public const float TwistLimit = 5f;

    /// <summary>
    /// The tip spring is the stiff one (500, which the big bat keeps its tolerance for); the one
    /// near the handle is softer and looser, so a strike shakes the bat without wrenching it.
    /// </summary>
    public const float TipSpring = 500f;
    public const float TipDamper = 20f;
    public const float TipTolerance = 0.05f;
    public const float HandleSpring = 250f;
    public const float HandleDamper = 10f;
    public const float HandleTolerance = 0.1f;

    /// <summary>Anchors on the bat (bat space, centre at 0, tip toward +z).</summary>
    public static readonly Vector3 TipAnchor = new(0, 0, 1.3f);
    public static readonly Vector3 HandleAnchor = new(0, 0, -0.6f);

    /// <summary>
    /// The sweet spot: a short band near the tip. It stands clear of the bat's surface, so a ball
    /// meeting the barrel there is already inside it when it touches (in a physics step the trigger
    /// callbacks come before the contact callbacks, however fast the bat swings into the ball). A
    /// ball counts while it overlaps the band, so with its radius the perfect stretch is the outer
    /// 1.3 units of the bat and its tip: about half of the strikes a player lines up, not all.
    /// </summary>
    public static readonly Vector3 SweetSpotCentre = new(0, 0, 1.35f);
    public static readonly Vector3 SweetSpotSize = new(1.3f, 1.1f, 0.5f);
}
