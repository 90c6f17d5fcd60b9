namespace Backswing.Engine;

/// <summary>
/// Clips everything under its object to its object's rectangle: the parts outside are neither
/// drawn nor pressed, so a scrolling list shows only what lies in its window.
/// </summary>
public sealed class UiMask : Component
{
}
