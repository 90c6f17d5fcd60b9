using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// Draws the break of an AdBreakPlayer over everything: a dimmed screen that keeps presses from
/// the game, a card with the break's tip, a little animation, the countdown and its bar, and a
/// close button (labelled "SKIP" while closing would forfeit the reward). It draws while the
/// world stands still under it.
/// </summary>
public sealed class AdBreakView : Component
{
    public const int SortOrder = 1000;
    public const string CloseButtonName = "Close break";
    public const string Heading = "A TIP WHILE YOU WAIT";

    static readonly Color Backdrop = new(0.02f, 0.05f, 0.12f, 0.88f);
    static readonly Color Card = new(0.08f, 0.36f, 0.72f);
    static readonly Color Accent = new(1f, 0.55f, 0.15f);

    public AdBreakPlayer player = null!;

    SceneObject? root;
    UiText? tip;
    UiText? countdown;
    UiImage? bar;
    UiImage? ball;
    UiText? closeLabel;

    public UiButton? CloseButton { get; private set; }

    public bool IsShown => root is { ActiveSelf: true };

    /// <summary>The tip now on the card.</summary>
    public string ShownTip => tip?.Text ?? "";

    public override bool RunsWhileWorldPaused => true;

    public override void Awake()
    {
        // The services' bootstrap hands over the player whose breaks this draws.
        RequireSet(player, nameof(player));
        Build();
    }

    public override void LateUpdate()
    {
        var current = player.Current;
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
        Ui.Text(card, "Heading", Heading, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(780, 100), 64, Accent).OutlineWidth = 4;
        tip = Ui.Text(card, "Tip", "", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(780, 420), 62, Color.White);
        tip.OutlineWidth = 4;
        ball = Ui.Image(card, "Ball", new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(90, 90), Accent, Sprite.Circle);
        countdown = Ui.Text(card, "Countdown", "", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(300, 150), 120, Color.White);
        bar = Ui.Image(card, "Bar", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(700, 36), Accent, Sprite.Pill);
        CloseButton = Ui.Button(shade, CloseButtonName, "", new Vector2(0.5f, 0.5f), new Vector2(0, -560), new Vector2(520, 150), Accent, () => player.Close());
        closeLabel = CloseButton.SceneObject.GetComponentInChildren<UiText>();
        root.SetActive(false);
    }

    void Show(AdBreak current)
    {
        tip!.Text = current.Tip;
        countdown!.Text = current.CountdownNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bar!.FillAmount = current.Progress;
        // The ball swings from side to side as the break runs.
        var swing = MathF.Sin(current.Progress * MathF.PI * 6f);
        ball!.Rect.AnchoredPosition = new Vector2(swing * 300f, -160f);
        closeLabel!.Text = current.Kind == AdBreakKind.Rewarded && current.SecondsLeft > 0f ? "SKIP" : "CLOSE";
    }
}
