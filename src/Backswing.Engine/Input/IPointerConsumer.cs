namespace Backswing.Engine;

/// <summary>A component that reads the pointer right after it is sampled, before any Update (the overlay's buttons).</summary>
public interface IPointerConsumer
{
    void ProcessPointer(Pointer pointer);
}
