namespace Backswing.Engine;

/// <summary>A ribbon left behind a moving object, narrowing to nothing over Time seconds.</summary>
public sealed class TrailRenderer : Component
{
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.3f;

    /// <summary>Scales the whole width (the ball fades its trail out with it).</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
