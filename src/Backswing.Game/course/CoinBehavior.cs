/*
 * Shrinks the coin to nothing when enabled and grows it back over coinPopTimer seconds, while a
 * trigger contact with the boy plays the feedback and destroys it.
 */
using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;

namespace Backswing.Game.Course;

/// <summary>A coin on the bridge: it pops up from nothing, and the boy running through it picks it up. Coins are feedback only; nothing counts them.</summary>
public sealed class CoinBehavior : Component
{
    public float coinPopTimer = 0.5f;
    public Vector3 startScale;

    GameData gameData = null!;
    AudioManager audio = null!;
    VibrationManager vibration = null!;
    Transform _transform = null!;

    public override void Awake()
    {
        gameData = Require<GameData>();
        audio = Require<AudioManager>();
        vibration = Require<VibrationManager>();
    }

    public override void OnEnable()
    {
        _transform = Transform;
        // The full size must be read before the scale is zeroed, since the animation grows toward
        // it.
        startScale = _transform.LocalScale;
        _transform.LocalScale = Vector3.Zero;
        StartRoutine(ScaleAnimation());
    }

    IEnumerator ScaleAnimation()
    {
        var t = 0f;
        while (true)
        {
            t += Scene.Time.DeltaTime;
            // With a timer of 0.5, a t of 0.25 gives half size; a timer of zero gives full size at
            // once, without dividing by zero.
            _transform.LocalScale = Mathf.Lerp(Vector3.Zero, startScale, coinPopTimer > 0f ? t / coinPopTimer : 1f);
            yield return null;
            if (t >= coinPopTimer) yield break;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        // Clones carry the same tag, so a further contact while the coin is being destroyed must
        // not repeat the feedback.
        if (!other.CompareTag(Tags.Boy) || SceneObject.IsDestroying) return;
        audio.PlayCoinCollect();
        vibration.VibrateCoin();
        if (gameData.CoinPickParticle is { } particle)
            Instantiate(particle, other.Transform.Position, Quaternion.Identity, other.Transform);
        Destroy(SceneObject);
    }
}
