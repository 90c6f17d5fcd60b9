namespace Backswing.Engine;

/// <summary>
/// A one-line text entry over a button on the same object. A click focuses it and takes the
/// keyboard (Keyboard.TextCapture), so game keys stay quiet while the player types. Typing and
/// pasting (Ctrl+V) insert at the caret; Backspace, Delete, the arrows, Home and End edit and
/// move it. Enter, or a press anywhere outside the field, ends editing and reports the text; Esc
/// puts back the text the field had and reports nothing. Only one field is edited at a time:
/// focusing one ends editing in the other. When editing ends the keys go back to whoever held
/// them before (a panel that takes the keys while it is open, or nobody).
/// </summary>
public sealed class UiTextField : Component
{
    TextEditBuffer buffer = new();
    string text = "";
    int maxLength = 64;
    object? heldBefore;
    bool releasePending;

    /// <summary>Shows the text, with a caret while editing.</summary>
    public UiText? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and the field is not being edited (a hint, or the present value).</summary>
    public UiText? Placeholder { get; set; }

    /// <summary>Tinted FocusColor while editing, IdleColor otherwise.</summary>
    public UiImage? Backing { get; set; }

    public Color IdleColor { get; set; } = new(1f, 1f, 1f, 0.16f);

    public Color FocusColor { get; set; } = new(1f, 1f, 1f, 0.34f);

    /// <summary>What the scene binds to this field: called with the text when editing ends (not when it is cancelled).</summary>
    public Action<string>? OnEndEdit { get; set; }

    /// <summary>Longer input is cut at this many characters.</summary>
    public int MaxLength
    {
        get => maxLength;
        set
        {
            maxLength = Math.Max(1, value);
            buffer = new TextEditBuffer(maxLength);
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>The committed text (while editing, the text as it was when editing began).</summary>
    public string Text
    {
        get => text;
        set
        {
            buffer.Reset(value);
            text = buffer.Text;
            Refresh();
        }
    }

    /// <summary>The text as it stands in the editor now.</summary>
    public string EditedText => IsFocused ? buffer.Text : text;

    /// <summary>A field goes on taking keys while the world is paused: the panels it sits on pause it.</summary>
    public override bool RunsWhileWorldPaused => true;

    public override void Awake()
    {
        if (GetComponent<UiButton>() is { } button) button.OnClick ??= Focus;
        Refresh();
    }

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled) return;
        var keyboard = Scene.Keyboard;
        var current = keyboard.TextCapture;
        if (current is UiTextField other && other != this)
        {
            current = other.heldBefore;
            other.EndEdit();
        }
        // Focused again in the frame its editing ended: it still holds the keys and keeps who had them before.
        if (current != this) heldBefore = current;
        keyboard.TextCapture = this;
        releasePending = false;
        buffer.Reset(text);
        IsFocused = true;
        Refresh();
    }

    /// <summary>Ends editing, keeps the text and reports it.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        text = buffer.Text;
        Unfocus();
        if (OnEndEdit is { } handler) Scene.Invoke(this, (handler, text), static (_, call) => call.handler(call.text));
    }

    /// <summary>Ends editing and puts the text back as it was; nothing is reported.</summary>
    public void CancelEdit()
    {
        if (!IsFocused) return;
        Unfocus();
    }

    public override void Update()
    {
        if (!IsFocused) return;
        var pointer = Scene.Pointer;
        if (pointer.Down && !PressIsOnField(pointer))
        {
            EndEdit();
            return;
        }
        ReadKeys(Scene.Keyboard);
    }

    /// <summary>
    /// The keys are handed back at the end of the frame's updates, not at once: a component that
    /// updates after this field in the frame Enter or Esc ended editing must not take that same
    /// key for its own (Esc would pause, Enter would press the screen's main button).
    /// </summary>
    public override void LateUpdate()
    {
        if (releasePending) ReleaseKeys();
    }

    public override void OnDisable()
    {
        CancelEdit();
        ReleaseKeys();
    }

    void ReadKeys(Keyboard keys)
    {
        if (keys.WasPressed(Key.Escape))
        {
            CancelEdit();
            return;
        }
        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.KeypadEnter))
        {
            EndEdit();
            return;
        }
        var before = (buffer.Text, buffer.Caret);
        Edit(keys);
        if (before != (buffer.Text, buffer.Caret)) Refresh();
    }

    void Edit(Keyboard keys)
    {
        if (keys.ControlDown)
        {
            if (keys.WasPressedOrRepeated(Key.V)) buffer.Insert(keys.Clipboard);
            if (keys.WasPressed(Key.C)) keys.Clipboard = buffer.Text;
        }
        else
        {
            foreach (var c in keys.Typed) buffer.Insert(c.ToString());
        }
        if (keys.WasPressedOrRepeated(Key.Backspace)) buffer.Backspace();
        if (keys.WasPressedOrRepeated(Key.Delete)) buffer.Delete();
        if (keys.WasPressedOrRepeated(Key.Left)) buffer.Left();
        if (keys.WasPressedOrRepeated(Key.Right)) buffer.Right();
        if (keys.WasPressed(Key.Home)) buffer.Home();
        if (keys.WasPressed(Key.End)) buffer.End();
    }

    bool PressIsOnField(Pointer pointer) => OverlayInput.For(Scene).ButtonAt(pointer.Position) == GetComponent<UiButton>();

    void Unfocus()
    {
        IsFocused = false;
        releasePending = true;
        buffer.Reset(text);
        Refresh();
    }

    /// <summary>Gives the keys back to whoever held them before this field (a panel that keeps them, or nobody).</summary>
    void ReleaseKeys()
    {
        releasePending = false;
        if (SceneObject.Scene is { } scene && scene.Keyboard.TextCapture == this) scene.Keyboard.TextCapture = heldBefore;
        heldBefore = null;
    }

    void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = IsFocused ? buffer.WithCaret() : text;
        if (Placeholder != null) Placeholder.Enabled = !IsFocused && text.Length == 0;
        if (Backing != null) Backing.Color = IsFocused ? FocusColor : IdleColor;
    }
}
