namespace Backswing.Engine;

/// <summary>Draws the scene's overlay over the 3D picture; the window host calls it inside its frame.</summary>
public interface IOverlayPainter
{
    void Paint(Scene scene);
}
