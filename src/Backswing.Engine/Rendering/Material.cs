namespace Backswing.Engine;

/// <summary>How a surface looks: a colour, lit and fogged unless told otherwise. Shared between renderers unless copied.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>Unlit surfaces show their colour as it is (effects, markers).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Extra light of its own, 0 to 1 (fire, glowing markers).</summary>
    public float Emission { get; set; }

    /// <summary>Shade the surface as open water: moving ripples, sun glints and the sky's reflection toward the horizon.</summary>
    public bool Water { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Colours with alpha below 1 are drawn after the solid ones, blended.</summary>
    public bool IsTransparent => Color.A < 0.999f;

    public Material Copy() => new(Color) { Lit = Lit, Emission = Emission, Water = Water, Name = Name };
}
