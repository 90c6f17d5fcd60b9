namespace Backswing.Engine;

/// <summary>Where keys come from: the window's keyboard, or a script. Read once a frame by <see cref="Keyboard"/>.</summary>
public interface IKeySource
{
    /// <summary>Called once a frame before the keys are read, so a source can gather what happened since the last frame.</summary>
    void BeginSample()
    {
    }

    /// <summary>Whether the key is held now.</summary>
    bool IsDown(Key key);

    /// <summary>Whether the platform repeated the key this frame because it is held (for text editing).</summary>
    bool IsRepeated(Key key);

    /// <summary>Appends the characters typed since the last call (already shaped by layout and shift).</summary>
    void DrainTyped(List<char> into);

    /// <summary>The desktop's clipboard text, empty when there is none.</summary>
    string Clipboard { get; set; }
}
