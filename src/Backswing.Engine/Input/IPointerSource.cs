using System.Numerics;

namespace Backswing.Engine;

/// <summary>Where the pointer comes from: the window's mouse or first touch, or a script.</summary>
public interface IPointerSource
{
    /// <summary>Whether the primary button or touch is held now, and where, in window pixels from the top left.</summary>
    (bool Held, Vector2 Position) Read();
}
