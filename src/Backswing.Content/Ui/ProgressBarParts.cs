using Backswing.Engine;

namespace Backswing.Content.UI;

/// <summary>The parts of one layout of the level progress bar that its component drives.</summary>
internal sealed record ProgressBarParts(SceneObject Tab, UiText Current, UiText Next, UiImage[] Stripes, UiImage[] Points);
