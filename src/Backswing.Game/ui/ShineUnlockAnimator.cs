/*
 * Moves one phase back and forth between 0 and 1, and takes both the material's alpha and the
 * object's scale from it, so the two peak together.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The glow behind an unlocked character: its material breathes between two brightnesses while it swells and shrinks a little.</summary>
public class ShineUnlockAnimator : Component
{
    public Material? shineMaterial;
    public float brightMinAlphaModifier = 0.45f;
    public float brightMaxAlphaModifier = 0.9f;
    public float scaleModifier = 0.08f;
    public float animTimer = 0.8f;
    public bool incr = true;

    float phase;
    Vector3 baseScale = Vector3.One;

    /// <summary>
    /// Scaling from this stored size each frame keeps the swelling from compounding.
    /// </summary>
    public override void Awake() => baseScale = Transform.LocalScale;

    public override void Update()
    {
        // One sweep lasts animTimer seconds, so 0.8 makes a full cycle of about 1.6; at zero or
        // less the phase flips between its ends every frame.
        var step = animTimer > 0f ? Scene.Time.DeltaTime / animTimer : 1f;
        phase += incr ? step : -step;
        if (phase >= 1f) { phase = 1f; incr = false; }
        if (phase <= 0f) { phase = 0f; incr = true; }
        if (shineMaterial != null) shineMaterial.Color = shineMaterial.Color.WithAlpha(Mathf.Lerp(brightMinAlphaModifier, brightMaxAlphaModifier, phase));
        Transform.LocalScale = baseScale * (1f + scaleModifier * phase);
    }
}
