using System.Numerics;
using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.UI.Walk;

/// <summary>
/// A player who does anything at all, driven by a seed: taps whatever is shown (and beside it),
/// drags, strikes every key and pad button of the desktop controls, loses the focus and comes
/// back, resizes the window from tiny to huge, waits; and the game's own turns come too: a bomb
/// that kills the boy, a zone's quota met at once. After every frame the ScreenRule is checked;
/// the first fault stops the walk with the seed, the step and the last actions. Only a tap on the
/// question's QUIT may close the game; a new session then starts over the same files.
/// </summary>
public sealed class ScreenWalk : IDisposable
{
    static readonly Key[] Keys = [Key.Escape, Key.P, Key.Enter, Key.Space, Key.KeypadEnter, Key.Grave, Key.F1, Key.Left, Key.Right, Key.A, Key.D];
    static readonly GamepadButton[] PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.Start];
    static readonly Vector2[] Shapes = [new(540, 960), new(1280, 720), new(400, 1000), new(1080, 1080), new(2560, 1080), new(64, 64), new(200, 120), new(3840, 2160)];

    readonly int seed;
    readonly Random dice;
    readonly TempFolder folder = new();
    readonly Queue<string> recent = new();
    HeadlessHost host = null!;
    ScreenRuleCheck check = null!;
    int step;
    bool quitPressed;
    bool tappingQuit;

    public ScreenWalk(int seed)
    {
        this.seed = seed;
        dice = new Random(seed);
        Build();
    }

    public int Frames { get; private set; }

    public int Quits { get; private set; }

    /// <summary>Frames spent on each screen and under each card, to see what the walk reached.</summary>
    public SortedDictionary<string, int> Seen { get; } = [];

    public Scene Scene => host.Scene;

    /// <summary>Walks the given number of actions; throws at the first broken rule.</summary>
    public void Walk(int actions)
    {
        for (step = 0; step < actions; step++) Act();
    }

    void Build()
    {
        host = new HeadlessHost(seed, folder.Path);
        host.Scene.ScreenSize = new Vector2(540, 960);
        GameScene.Build(host.Scene, new GameSceneSettings
        {
            AdPresenter = new AdBreakPlayer(),
            Configure = data =>
            {
                data.userData.level = 1 + dice.Next(8);
                data.userData.onBoardingPassed = dice.Next(4) > 0;
                data.rewardedTimer = 0f;
            },
        });
        check = new ScreenRuleCheck(host.Scene);
        quitPressed = false;
        var quit = host.Scene.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.SceneObject.Name == Backswing.Content.UI.UiNames.QuitConfirmButton);
        var answer = quit.OnClick;
        // Only a finger on QUIT counts: the keys answer the question with STAY.
        quit.OnClick = () =>
        {
            quitPressed = tappingQuit;
            answer?.Invoke();
        };
        Frame();
    }

    void Act()
    {
        var roll = dice.Next(100);
        if (roll < 35) Tap();
        else if (roll < 43) Drag();
        else if (roll < 61) StrikeKey();
        else if (roll < 66) HoldSteering();
        else if (roll < 71) PressPad();
        else if (roll < 75) LoseFocus();
        else if (roll < 79) Resize();
        else if (roll < 89) Wait();
        else if (roll < 94) Bomb();
        else QuotaMet();
    }

    /// <summary>A tap on a shown button, mostly; now and then anywhere at all. QUIT is struck rarely, so a walk sees more than one session.</summary>
    void Tap()
    {
        var shown = Scene.FindObjectsOfType<UiButton>().Where(b => b.IsClickable).ToList();
        var size = Scene.ScreenSize;
        var at = new Vector2((float)dice.NextDouble() * size.X, (float)dice.NextDouble() * size.Y);
        var name = "nothing";
        if (shown.Count > 0 && dice.Next(5) > 0)
        {
            var button = shown[dice.Next(shown.Count)];
            if (button.SceneObject.Name.StartsWith("Quit", StringComparison.Ordinal) && dice.Next(8) > 0) return;
            at = button.ScreenRect.Center;
            name = button.SceneObject.Name;
        }
        Note($"tap {name} at {at.X:0},{at.Y:0}");
        Press(at);
        Frame();
        host.Pointer.Release();
        Frame();
        tappingQuit = false;
    }

    void Drag()
    {
        var size = Scene.ScreenSize;
        var from = new Vector2((float)dice.NextDouble() * size.X, (float)dice.NextDouble() * size.Y);
        var frames = 2 + dice.Next(8);
        var dx = ((float)dice.NextDouble() - 0.5f) * size.X / frames;
        Note($"drag from {from.X:0},{from.Y:0} for {frames} frames");
        Press(from);
        for (var i = 0; i < frames; i++)
        {
            Frame();
            host.Pointer.MoveTo(from + new Vector2(dx * (i + 1), 0));
        }
        host.Pointer.Release();
        Frame();
        tappingQuit = false;
    }

    /// <summary>The finger goes down; whether it went down on the question's QUIT is kept until it lifts.</summary>
    void Press(Vector2 at)
    {
        tappingQuit = OverlayInput.For(Scene).ButtonAt(at)?.SceneObject.Name == Backswing.Content.UI.UiNames.QuitConfirmButton;
        host.Pointer.Press(at);
    }

    void StrikeKey()
    {
        var key = Keys[dice.Next(Keys.Length)];
        // The console's keys come less often: a walk spent mostly in the tester's panel would see little of the game.
        if (key is Key.Grave or Key.F1 && dice.Next(4) > 0) key = Key.Escape;
        Note($"key {key}");
        host.Keys.Press(key);
        Frame();
        host.Keys.Release(key);
        Frame();
    }

    void HoldSteering()
    {
        var key = dice.Next(2) == 0 ? Key.Left : Key.D;
        var frames = 3 + dice.Next(20);
        Note($"hold {key} {frames} frames");
        host.Keys.Press(key);
        for (var i = 0; i < frames; i++) Frame();
        host.Keys.Release(key);
        Frame();
    }

    void PressPad()
    {
        var button = PadButtons[dice.Next(PadButtons.Length)];
        Note($"pad {button}");
        host.Gamepad.Press(button);
        Frame();
        host.Gamepad.Release(button);
        Frame();
    }

    void LoseFocus()
    {
        var frames = 1 + dice.Next(20);
        Note($"focus away {frames} frames");
        Scene.HasFocus = false;
        for (var i = 0; i < frames; i++) Frame();
        Scene.HasFocus = true;
        Frame();
    }

    void Resize()
    {
        var shape = dice.Next(3) == 0
            ? new Vector2(64 + dice.Next(3800), 64 + dice.Next(2200))
            : Shapes[dice.Next(Shapes.Length)];
        Note($"resize {shape.X}x{shape.Y}");
        Scene.ScreenSize = shape;
        Frame();
    }

    void Wait()
    {
        var frames = 5 + dice.Next(40);
        Note($"wait {frames} frames");
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>A bomb gets the boy, when he is in play and the world moves.</summary>
    void Bomb()
    {
        if (!InPlay || Scene.FindObjectOfType<GameData>() is not { BoyIsPlaying: true, boyIsAlive: true }) return;
        Note("bomb hits the boy");
        Scene.FindObjectOfType<GameCore>()!.BombBoyHit();
        Frame();
    }

    /// <summary>The zone takes the last hits of its quota at once, when it is in play and the world moves; the ships left sink as stranded ships do.</summary>
    void QuotaMet()
    {
        if (!InPlay || Scene.FindObjectOfType<GameData>() is not { BoyIsPlaying: true, CurrentLevel: { } level }) return;
        Note("the zone's quota is met");
        for (var i = 0; i < 100 && level.CurrentZoneNeedBalls > 0; i++) level.BallHitted();
        Frame();
    }

    /// <summary>
    /// Play is on screen with nothing over it and the world moves: the gear is away, as it is in
    /// play (it stays up over the training course, where no bomb flies).
    /// </summary>
    bool InPlay => !Scene.WorldPause.IsPaused
        && Scene.FindObjectOfType<Backswing.Game.UI.ScreenRule>() is { Screen: Backswing.Game.UI.ScreenKind.Play, Top: Backswing.Game.UI.CardKind.None }
        && Scene.FindObjectOfType<Backswing.Game.UI.SettingsUI>() is { IsButtonShown: false };

    void Frame()
    {
        host.RunFrame();
        Frames++;
        if (Scene.QuitRequested)
        {
            Quitting();
            return;
        }
        if (check.Problem() is { } problem) Fail(problem);
        if (Scene.FindObjectOfType<Backswing.Game.UI.ScreenRule>() is { } rule)
        {
            var key = $"{rule.Screen}/{rule.Top}";
            Seen[key] = Seen.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>Only QUIT pressed on the question closes the game; a new session then starts over the same files.</summary>
    void Quitting()
    {
        if (!quitPressed) Fail("the game quit without QUIT pressed on the question");
        Quits++;
        Note("a new session");
        Build();
    }

    void Note(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > 12) recent.Dequeue();
    }

    void Fail(string problem) =>
        throw new Xunit.Sdk.XunitException($"seed {seed}, step {step} (frame {Frames}): {problem}\nlast actions:\n  {string.Join("\n  ", recent)}");

    public void Dispose() => folder.Dispose();
}
