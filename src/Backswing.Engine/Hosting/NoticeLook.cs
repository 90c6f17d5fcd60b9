namespace Backswing.Engine;

/// <summary>The colours of a notice window: its background, its lettering, and its button's face and caption.</summary>
public sealed record NoticeLook(Color Background, Color Text, Color Button, Color ButtonHover, Color ButtonText);
