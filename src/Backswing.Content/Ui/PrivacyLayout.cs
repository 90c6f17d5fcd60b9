using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The privacy screen opened from the settings panel: what the game keeps, where, and that it sends nothing.</summary>
public static class PrivacyLayout
{
    public static PelmoraGDPRPrivacyScreen Build(SceneObject canvas, Scene scene)
    {
        var screen = UiStyle.Tab(canvas, "Privacy screen");
        UiStyle.Backdrop(screen, "Backdrop", UiPalette.Dim.WithAlpha(0.8f));
        UiStyle.Panel(screen, "Backing", UiStyle.Centre, new Vector2(0, 40), new Vector2(980, 1500), UiPalette.Band.WithAlpha(0.98f), 0.12f);
        UiStyle.Label(screen, "Title", UiTexts.Privacy, UiStyle.Centre, new Vector2(0, 690), new Vector2(900, 130), 110, UiPalette.Gold);
        UiStyle.Label(screen, "Body", UiTexts.PrivacyBody, UiStyle.Centre, new Vector2(0, 290), new Vector2(900, 620), 44, UiPalette.Text, TextAlignment.TopLeft);
        var tracking = screen.AddComponent<AdTrackingConditionalUI>();
        var noTracking = UiStyle.Label(screen, "No tracking", UiTexts.NoTrackingNote, UiStyle.Centre, new Vector2(0, -80), new Vector2(900, 60), 34, UiPalette.TextSoft);
        tracking.objectsDisabledIfAdTracking = [noTracking.SceneObject];
        var details = Ui.Element(screen, "Details", UiStyle.Centre, new Vector2(0, -250), new Vector2(900, 240), active: false);
        UiStyle.Label(details, "Heading", UiTexts.PrivacyDetailsHeading, UiStyle.Top, new Vector2(0, -30), new Vector2(900, 60), 42, UiPalette.Gold);
        UiStyle.Label(details, "Folder", scene.DataFolder ?? "nowhere: this run keeps nothing on disk", UiStyle.Centre, new Vector2(0, 0), new Vector2(900, 60), 34);
        UiStyle.Label(details, "Tail", UiTexts.PrivacyDetailsTail, UiStyle.Bottom, new Vector2(0, 30), new Vector2(900, 60), 38, UiPalette.TextSoft);
        var learnMore = UiStyle.Button(screen, UiNames.PrivacyLearnMoreButton, UiTexts.LearnMore, UiStyle.Centre, new Vector2(0, -460), new Vector2(520, 140), UiPalette.Sky);
        var ok = UiStyle.Button(screen, UiNames.PrivacyOkButton, UiTexts.Ok, UiStyle.Centre, new Vector2(0, -620), new Vector2(680, 170), UiPalette.Go, SpriteShape.Play);
        var privacy = screen.AddComponent<PelmoraGDPRPrivacyScreen>(p =>
        {
            p.playBtn = ok;
            p.learnMoreBtn = learnMore;
            p.details = details;
        });
        ok.OnClick = privacy.Close;
        learnMore.OnClick = privacy.ToggleDetails;
        return privacy;
    }
}
