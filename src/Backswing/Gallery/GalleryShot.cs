using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// One picture of the gallery: the file name, the saved level it starts from, the steps that
/// bring the screen up, and the window's shape when the picture is of one (else the gallery's size).
/// </summary>
internal sealed record GalleryShot(string Name, int Level, Action<GalleryStage> Reach, Action<GameData>? Configure = null, (int Width, int Height)? Size = null);
