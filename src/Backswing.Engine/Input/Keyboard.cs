namespace Backswing.Engine;

/// <summary>
/// The keyboard as the game sees it during one frame: sampled once, right after the pointer, so
/// every component reads the same state. A focused text field takes the keys for itself through
/// <see cref="TextCapture"/>; the game's own keys then stay quiet.
/// </summary>
public sealed class Keyboard
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    readonly HashSet<Key> down = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];
    readonly HashSet<Key> repeated = [];
    readonly List<char> typed = [];

    public IKeySource? Source { get; set; }

    /// <summary>The text field that is being edited, or null. While set, game keys are ignored.</summary>
    public object? TextCapture { get; set; }

    /// <summary>True while a text field takes the keys: steering, pausing and button keys must not act.</summary>
    public bool GameKeysBlocked => TextCapture != null;

    /// <summary>The characters typed this frame.</summary>
    public IReadOnlyList<char> Typed => typed;

    public bool IsDown(Key key) => down.Contains(key);

    /// <summary>Pressed during this frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Pressed this frame, or held long enough for the platform to repeat it.</summary>
    public bool WasPressedOrRepeated(Key key) => pressed.Contains(key) || repeated.Contains(key);

    /// <summary>Released during this frame.</summary>
    public bool WasReleased(Key key) => released.Contains(key);

    public bool ControlDown => IsDown(Key.LeftControl) || IsDown(Key.RightControl) || IsDown(Key.LeftSuper) || IsDown(Key.RightSuper);

    public bool AltDown => IsDown(Key.LeftAlt) || IsDown(Key.RightAlt);

    public string Clipboard
    {
        get => Source?.Clipboard ?? "";
        set
        {
            if (Source != null) Source.Clipboard = value ?? "";
        }
    }

    internal void Sample()
    {
        pressed.Clear();
        released.Clear();
        repeated.Clear();
        typed.Clear();
        if (Source == null)
        {
            foreach (var key in down) released.Add(key);
            down.Clear();
            return;
        }
        Source.BeginSample();
        foreach (var key in AllKeys) SampleKey(Source, key);
        Source.DrainTyped(typed);
    }

    void SampleKey(IKeySource source, Key key)
    {
        var now = source.IsDown(key);
        var before = down.Contains(key);
        if (now && !before) { pressed.Add(key); down.Add(key); }
        else if (!now && before) { released.Add(key); down.Remove(key); }
        else if (now && source.IsRepeated(key)) repeated.Add(key);
    }
}
