using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Debug;
using Backswing.Game.Tests.UI;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>
/// The real game scene with the tester's console, driven as a tester does: open it, scroll the
/// list with the wheel until a control can be pressed, click, type and press Enter.
/// </summary>
public sealed class ConsoleScene : IDisposable
{
    /// <summary>A newly shown button waits a moment before it takes presses; the tests wait this long after opening.</summary>
    public const int SettleFrames = 20;

    readonly UiScene game;

    public ConsoleScene(int level = 12, int width = 540, int height = 960, Action<GameData>? configure = null)
    {
        game = new UiScene(level: level, width: width, height: height, configure: configure).Started();
        Console = Scene.FindObjectOfType<DebugConsole>()!;
    }

    public HeadlessHost Host => game.Host;

    public Scene Scene => game.Scene;

    public GameData Data => game.Data;

    public UiScene Game => game;

    public DebugConsole Console { get; }

    public UiScrollView List => Scene.FindObjectsOfType<UiScrollView>(includeInactive: true)[0];

    public GameCore Core => Scene.FindObjectOfType<GameCore>()!;

    public Camera Camera => Camera.Main(Scene)!;

    public ConsoleScene Opened()
    {
        Console.OpenTab();
        Host.RunFrames(SettleFrames);
        return this;
    }

    public UiButton Control(string name) =>
        Scene.FindObjectsOfType<UiButton>().FirstOrDefault(b => b.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"no shown control named '{name}'");

    /// <summary>Turns the wheel over the list until the control can be pressed; false if it never comes into reach.</summary>
    public bool ScrollTo(string name)
    {
        var control = Control(name);
        var list = List.GetComponent<UiRect>()!.ScreenRect.Center;
        for (var notch = 0; notch < 80 && !OverlayClicks.CanClick(control); notch++)
        {
            var below = control.ScreenRect.Center.Y > list.Y;
            Host.Pointer.MoveTo(list);
            Host.Pointer.Scroll(below ? -1 : 1);
            Host.RunFrame();
        }
        return OverlayClicks.CanClick(control);
    }

    public void Click(string name)
    {
        Assert.True(ScrollTo(name), $"'{name}' cannot be scrolled into reach");
        Assert.True(Host.ClickButton(Control(name)), $"'{name}' could not be clicked");
    }

    /// <summary>Clicks the field, types the text and presses Enter.</summary>
    public void Enter(string field, string text)
    {
        Click(field);
        Host.Keys.Type(text);
        Host.RunFrame();
        Tap(Key.Enter);
    }

    public void Tap(Key key)
    {
        Host.Keys.Press(key);
        Host.RunFrame();
        Host.Keys.Release(key);
        Host.RunFrame();
    }

    public UiToggle Switch(string caption) => Control(DebugNames.Switch(caption)).GetComponent<UiToggle>()!;

    public UiTextField Field(string name) => Control(name).GetComponent<UiTextField>()!;

    public SceneObject CharacterMarker => Scene.FindObjectsOfType<UiImage>(includeInactive: true).First(i => i.SceneObject.Name == DebugNames.CharacterMarker).SceneObject;

    public Vector3 CameraEuler => Camera.Transform.EulerAngles;

    public void Dispose() => game.Dispose();
}
