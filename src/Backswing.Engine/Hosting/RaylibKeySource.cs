using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The window's keyboard and clipboard. A key pressed and let go between two frames (a quick tap,
/// or a key sent by a desktop tool) is down for that one frame: the window's queue of presses
/// keeps it when the key's state alone would already read up.
/// </summary>
public sealed class RaylibKeySource : IKeySource
{
    readonly HashSet<Key> tapped = [];

    public void BeginSample()
    {
        tapped.Clear();
        for (var code = Raylib.GetKeyPressed(); code > 0; code = Raylib.GetKeyPressed()) tapped.Add((Key)code);
    }

    public bool IsDown(Key key) => Raylib.IsKeyDown((KeyboardKey)(int)key) || tapped.Contains(key);

    public bool IsRepeated(Key key) => Raylib.IsKeyPressedRepeat((KeyboardKey)(int)key);

    public void DrainTyped(List<char> into)
    {
        for (var code = Raylib.GetCharPressed(); code > 0; code = Raylib.GetCharPressed())
        {
            if (code < 32 || code == 127) continue;
            // A lone surrogate or a code past the last plane is not a character: show the replacement mark.
            var valid = code <= 0x10FFFF && code is < 0xD800 or > 0xDFFF;
            into.AddRange(char.ConvertFromUtf32(valid ? code : 0xFFFD));
        }
    }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value ?? "");
    }
}
