namespace Backswing.Engine;

/// <summary>How a surface looks: a colour, lit and fogged unless told otherwise. Shared between renderers unless copied.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Unlit surfaces show their colour as it is (effects, markers).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Extra light of its own, 0 to 1 (fire, glowing markers).</summary>
    public float Emission { get; set; }

    public string Name { get; set; } = "";

    public Material Copy() => new(Color) { Lit = Lit, Emission = Emission, Name = Name };
}
