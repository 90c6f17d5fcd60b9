using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Cameras;

namespace Backswing.Content.Cameras;

/// <summary>
/// The camera's views, as offsets from where the character stands, and the object that carries
/// them. Portrait framing: in play the boy sits in the lower third with the zone round him and the
/// ships across the water in the upper half.
/// </summary>
public static class CameraViews
{
    /// <summary>Behind and above the boy, looking down the course: about eight units of zone across at his distance, so the bat and the ball read clearly.</summary>
    public static readonly Vector3 StartPosition = new(0, 8.5f, -10.5f);
    public static readonly Vector3 StartRotation = new(23f, 0, 0);

    /// <summary>Higher and steeper, so the coming bridge and the next zone fill the screen.</summary>
    public static readonly Vector3 BridgePosition = new(0, 12f, -8f);
    public static readonly Vector3 BridgeRotation = new(32f, 0, 0);

    /// <summary>
    /// Lifted a little over the play view and turned a little to the side as the boy falls back:
    /// the sky stands behind the level bar and the island lies open between the lost-run panel
    /// and its button, instead of floating up under the bar with the palms crossing it.
    /// </summary>
    public static readonly Vector3 DeathRotation = new(24f, 4f, 0);

    /// <summary>
    /// Where the pull-back after the last hit ends: behind and above the boy, a little further out
    /// than play and looking a little more down, so the boy and his island sit below the
    /// level's panels and above its button, with the water where the ships went down beyond.
    /// </summary>
    public static readonly Vector3 LevelPassedPosition = new(0, 9.5f, -11.5f);
    public static readonly Vector3 LevelPassedRotation = new(26f, 0, 0);

    /// <summary>Behind and above the last ball as it flies to the last ship.</summary>
    public static readonly Vector3 BallFollowPosition = new(0, 2.5f, -6f);

    public const float FieldOfView = 60f;

    /// <summary>
    /// The views are framed for a 9:16 phone held upright: a taller window (9:21, a narrow desktop
    /// window) opens the view upward and downward instead of losing the bat's reach and the ships at the sides.
    /// </summary>
    public const float NarrowestAspect = 9f / 16f;

    /// <summary>Sets the views on a camera.</summary>
    public static void Apply(GameCamera camera)
    {
        camera.startPosition = StartPosition;
        camera.startRotation = StartRotation;
        camera.bridgePosition = BridgePosition;
        camera.bridgeRotation = BridgeRotation;
        camera.deathRotation = DeathRotation;
        camera.ballFollowPosition = BallFollowPosition;
        camera.levelPassedPosition = LevelPassedPosition;
        camera.levelPassedRotation = LevelPassedRotation;
    }

    /// <summary>Adds the game's camera under parent: the camera, its GameCamera with the views, and the helper it turns toward the last ship.</summary>
    public static SceneObject AddTo(SceneObject parent, Color background)
    {
        var holder = parent.AddChild("Main Camera");
        var look = holder.AddChild("Look helper");
        holder.AddComponent<Backswing.Engine.Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NarrowestAspect = NarrowestAspect;
            c.FarClip = 400f;
            c.BackgroundColor = background;
        });
        holder.AddComponent<GameCamera>(g =>
        {
            Apply(g);
            g.lookAtObj = look.Transform;
        });
        return holder;
    }
}
