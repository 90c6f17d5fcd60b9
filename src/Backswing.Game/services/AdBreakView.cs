using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// Draws the break of an AdBreakPlayer over everything: a dimmed screen that keeps presses from
/// the game, a card with a little animation, the countdown and its bar, and a close button
/// (labelled "SKIP" while closing a rewarded break would forfeit its reward).
/// </summary>
public sealed class AdBreakView : Component
{
    public const int SortOrder = 1000;
    public const string CloseButtonName = "Close break";

    static readonly Color Backdrop = new(0.02f, 0.05f, 0.12f, 0.88f);
    static readonly Color Card = new(0.08f, 0.36f, 0.72f);
    static readonly Color Accent = new(1f, 0.55f, 0.15f);

    public AdBreakPlayer? player;

    SceneObject? root;
    UiText? heading;
    UiText? countdown;
    UiImage? bar;
    UiImage? ball;
    UiText? closeLabel;

    public UiButton? CloseButton { get; private set; }

    public bool IsShown => root is { ActiveSelf: true };

    public override void Awake()
    {
        player ??= GetComponent<AdBreakPlayer>() ?? FindObjectOfType<AdBreakPlayer>();
        Build();
    }

    public override void LateUpdate()
    {
        var current = player?.Current;
        root!.SetActive(current != null);
        if (current != null) Show(current);
    }

    void Build()
    {
        root = Ui.Canvas("Advert break", SceneObject, SortOrder);
        var shade = Ui.Stretched(root, "Shade");
        shade.AddComponent<UiImage>(i => i.Color = Backdrop);
        // A button with nothing bound, so a press anywhere on the break is the overlay's, not the game's.
        shade.AddComponent<UiButton>(b => b.PressedTint = Color.White);
        var card = Ui.Image(shade, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(860, 1000), Card, Sprite.Rounded).SceneObject;
        heading = Ui.Text(card, "Heading", "", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(780, 110), 72, Color.White);
        Ui.Text(card, "Title", "BACKSWING", new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(780, 160), 130, Color.White).OutlineWidth = 6;
        ball = Ui.Image(card, "Ball", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(110, 110), Accent, Sprite.Circle);
        countdown = Ui.Text(card, "Countdown", "", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(300, 150), 120, Color.White);
        bar = Ui.Image(card, "Bar", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(700, 36), Accent, Sprite.Pill);
        CloseButton = Ui.Button(shade, CloseButtonName, "", new Vector2(0.5f, 0.5f), new Vector2(0, -560), new Vector2(520, 150), Accent, () => player?.Close());
        closeLabel = CloseButton.SceneObject.GetComponentInChildren<UiText>();
        root.SetActive(false);
    }

    void Show(AdBreak current)
    {
        var rewarded = current.Kind == AdBreakKind.Rewarded;
        heading!.Text = rewarded ? "Watch to the end for your reward" : "A short break";
        countdown!.Text = current.CountdownNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bar!.FillAmount = current.Progress;
        // The ball swings from side to side as the break runs.
        var swing = MathF.Sin(current.Progress * MathF.PI * 6f);
        ball!.Rect.AnchoredPosition = new Vector2(swing * 300f, -60f);
        closeLabel!.Text = rewarded && current.SecondsLeft > 0f ? "SKIP" : "CLOSE";
    }
}
