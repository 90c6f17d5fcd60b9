using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Bobs an overlay element up and down while pulsing its size: the arrows that point at a button.</summary>
public class ArrowsAnim : Component
{
    public float timer = 0.6f;
    public float scaleModifier = 0.12f;
    public float upMoveModifier = 24f;

    float t;
    UiRect? rect;
    Vector2 basePosition;
    Vector3 baseScale = Vector3.One;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        basePosition = rect?.AnchoredPosition ?? Vector2.Zero;
        baseScale = Transform.LocalScale;
    }

    public override void Update()
    {
        t += Scene.Time.UnscaledDeltaTime;
        var wave = timer > 0f ? 0.5f - 0.5f * MathF.Cos(t / timer * MathF.PI) : 0f;
        if (rect != null) rect.AnchoredPosition = basePosition + new Vector2(0f, upMoveModifier * wave);
        Transform.LocalScale = baseScale * (1f + scaleModifier * wave);
    }
}
