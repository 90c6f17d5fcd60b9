using Backswing.Game.Core;

namespace Backswing;

/// <summary>One picture of the gallery: the file name, the saved level it starts from and the steps that bring the screen up.</summary>
internal sealed record GalleryShot(string Name, int Level, Action<GalleryStage> Reach, Action<GameData>? Configure = null);
