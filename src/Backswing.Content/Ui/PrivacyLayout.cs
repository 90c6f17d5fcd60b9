using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The privacy screen opened from the settings panel: what the game keeps, where, and that it sends nothing.</summary>
public static class PrivacyLayout
{
    /// <summary>About as many letters of the folder's path as the card's width holds at its size.</summary>
    public const int FolderLineLength = 40;

    public static PelmoraGDPRPrivacyScreen Build(SceneObject canvas, Scene scene)
    {
        var screen = UiStyle.Tab(canvas, "Privacy screen");
        UiStyle.Backdrop(screen, "Backdrop", UiPalette.Dim.WithAlpha(0.88f));
        UiStyle.Panel(screen, "Backing", UiStyle.Centre, Vector2.Zero, new Vector2(980, 1240), UiPalette.Band, 0.12f);
        UiStyle.Label(screen, "Title", UiTexts.Privacy, UiStyle.Centre, new Vector2(0, 530), new Vector2(900, 130), 110, UiPalette.Gold);
        // The summary and the details share one place on the card: learn more swaps one for the other,
        // so the card never holds a blank space waiting for the details. The card stays under the
        // 1440 units a landscape window's canvas is tall, with a margin.
        var summary = Ui.Element(screen, "Summary", UiStyle.Centre, new Vector2(0, 135), new Vector2(900, 670));
        UiStyle.Label(summary, "Body", UiTexts.PrivacyBody, UiStyle.Top, new Vector2(0, -290), new Vector2(900, 580), 44, UiPalette.Text, TextAlignment.TopLeft);
        var tracking = screen.AddComponent<AdTrackingConditionalUI>();
        var noTracking = UiStyle.Label(summary, "No tracking", UiTexts.NoTrackingNote, UiStyle.Bottom, new Vector2(0, 60), new Vector2(900, 110), 42, UiPalette.TextSoft);
        tracking.objectsDisabledIfAdTracking = [noTracking.SceneObject];
        var details = Ui.Element(screen, "Details", UiStyle.Centre, new Vector2(0, 135), new Vector2(900, 670), active: false);
        UiStyle.Label(details, "Heading", UiTexts.PrivacyDetailsHeading, UiStyle.Top, new Vector2(0, -60), new Vector2(900, 60), 48, UiPalette.Gold);
        // Room for three lines of a long path at its full size; a longer one shrinks a little to fit.
        var folder = scene.DataFolder is { } path ? FolderLines.Break(path, FolderLineLength) : "nowhere: this run keeps nothing on disk";
        UiStyle.Label(details, "Folder", folder, UiStyle.Top, new Vector2(0, -190), new Vector2(900, 130), 34);
        UiStyle.Label(details, "Tail", UiTexts.PrivacyDetailsTail, UiStyle.Top, new Vector2(0, -310), new Vector2(900, 60), 42, UiPalette.TextSoft);
        // A clear gap between the two buttons, so a thumb meant for one never lands on the other.
        var learnMore = UiStyle.Button(screen, UiNames.PrivacyLearnMoreButton, UiTexts.LearnMore, UiStyle.Centre, new Vector2(0, -290), new Vector2(520, 130), UiPalette.Sky);
        var ok = UiStyle.Button(screen, UiNames.PrivacyOkButton, UiTexts.Ok, UiStyle.Centre, new Vector2(0, -490), new Vector2(680, 170), UiPalette.Go, SpriteShape.Play);
        var privacy = screen.AddComponent<PelmoraGDPRPrivacyScreen>(p =>
        {
            p.playBtn = ok;
            p.learnMoreBtn = learnMore;
            p.details = details;
            p.summary = summary;
            p.learnMoreLabel = learnMore.SceneObject.GetComponentInChildren<UiText>();
            p.learnMoreText = UiTexts.LearnMore;
            p.backText = UiTexts.Back;
        });
        ok.OnClick = privacy.Close;
        UiStyle.Main(ok);
        learnMore.OnClick = privacy.ToggleDetails;
        return privacy;
    }
}
