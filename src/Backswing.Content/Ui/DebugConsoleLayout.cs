/*
 * Builds the debug console's object tree in code and wires it to the components that run it; no
 * game setting is changed while building. AddTo makes the canvas, the markers and the background
 * cover first, because DebugConsole takes references to them, and then the header and rows,
 * because their buttons, fields and toggles need the console's methods as handlers. Control then
 * flows both ways: a control calls its handler on the console, while the texts returned by Stepper
 * and Field are stored on the console as its outlets for names and values. DebugConsoleAccess is
 * added last and receives the finished console.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Debug;

namespace Backswing.Content.UI;

/// <summary>
/// The tester's console and its markers, on a canvas of their own above the game's screens: a
/// panel over the whole window with a title, a close button and a scrolling list of every control
/// (reset, the look steppers, the text fields, the switches); the character marker on the overlay,
/// the finger marker and the covered background in the world. Each control is bound to its
/// DebugConsole handler; a field empties when editing ends, so its placeholder shows the value
/// the game kept.
/// </summary>
public static class DebugConsoleLayout
{
    public const int SortOrder = 100;
    /// <summary>
    /// Used both for the header's own size and for the inset of the list below it, so the two stay
    /// in step when it changes.
    /// </summary>
    const float HeaderHeight = 200f;

    /// <summary>A plain green behind the play, easy to key out of a recording.</summary>
    public static readonly Color CoverColor = Color.FromHex("#00B140");

    /// <summary>In front of the camera, beyond the ships of the zone in play, so it hides the sky and the far water but nothing of the play.</summary>
    const float CoverDistance = 70f;

    /// <summary>
    /// GameData is looked up once, at the start, so it must already be in the scene for the
    /// steppers to get their names; without it the console is still built. The cover is hung on
    /// cameraHolder, the finger marker on root.
    /// </summary>
    public static DebugConsole AddTo(SceneObject root, SceneObject cameraHolder, Scene scene, bool openAtStart = false)
    {
        var data = scene.FindObjectOfType<GameData>();
        var canvas = Ui.Canvas(DebugNames.Canvas, root, SortOrder);
        var markers = Ui.Stretched(canvas, "Debug markers");
        var characterMarker = Ui.Image(markers, DebugNames.CharacterMarker, UiStyle.Centre, Vector2.Zero, new Vector2(110, 110), UiPalette.Coral, new Sprite("marker", SpriteShape.Ring, Thickness: 0.3f));
        // The marker must not catch touches meant for the controls or the play beneath it.
        characterMarker.RaycastTarget = false;
        var characterTracker = markers.AddComponent<DebugCharacterTracker>(t =>
        {
            t.trackPoint = characterMarker.SceneObject;
            t.rectTransform = markers.GetComponent<UiRect>();
        });
        var fingerTracker = FingerTracker(root);
        var cover = CoveredBackground(cameraHolder);
        var screen = UiStyle.Tab(canvas, DebugNames.Screen, active: true);
        // These references come from objects built above; contentTab is filled in further down,
        // since the list does not exist yet.
        var console = canvas.AddComponent<DebugConsole>(c =>
        {
            c.debugControlScreen = screen;
            c.coveredBackground = cover;
            c.debugFingerTracker = fingerTracker;
            c.debugCharacterTracker = characterTracker;
            FillNames(c, data);
        });
        // Header and Controls bind methods of the console instance, so they can only run after it
        // has been added.
        Header(screen, console);
        var content = List(screen);
        console.contentTab = content;
        Controls(content, console);
        canvas.AddComponent<DebugConsoleAccess>(a =>
        {
            a.console = console;
            a.openAtStart = openAtStart;
        });
        return console;
    }

    static void Header(SceneObject screen, DebugConsole console)
    {
        UiStyle.Backdrop(screen, "Backdrop", UiPalette.Ink.WithAlpha(0.96f));
        var header = Ui.Element(screen, "Header", UiStyle.Top, new Vector2(0, -HeaderHeight * 0.5f), new Vector2(DebugConsoleRows.Width, HeaderHeight));
        // The x offsets here and on the close button are half the element's width (290 of 580, 170
        // of 340), which keeps each against its edge of the header. Change an offset together with
        // its width.
        UiStyle.Label(header, "Title", "DEBUG CONSOLE", new Vector2(0f, 0.5f), new Vector2(290, 0), new Vector2(580, 90), 64, UiPalette.Gold, TextAlignment.Left);
        var close = UiStyle.Button(header, DebugNames.CloseButton, "CLOSE", new Vector2(1f, 0.5f), new Vector2(-170, 0), new Vector2(340, 120), UiPalette.Coral);
        close.OnClick = console.CloseTab;
    }

    /// <summary>The scrolling window under the header, and the list in it (its length is set once the rows are laid).</summary>
    static SceneObject List(SceneObject screen)
    {
        var view = Ui.Stretched(screen, DebugNames.List);
        view.GetComponent<UiRect>()!.Stretch(0, 20, 0, HeaderHeight);
        view.AddComponent<UiImage>(i => i.Color = Color.White.WithAlpha(0.04f));
        view.AddComponent<UiMask>();
        var content = view.AddChild(DebugNames.Content);
        // Both anchors lie on the top edge and the pivot is at the top, so the list spans the
        // window's width and grows downwards as its height is set. With a centred pivot, a longer
        // list would also push its first rows up out of view.
        var rect = content.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(1f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
        });
        view.AddComponent<UiScrollView>(s => s.Content = rect);
        return content;
    }

    static void Controls(SceneObject content, DebugConsole c)
    {
        // Rows are laid in the order of the calls below, so moving a call moves its row, and a
        // heading covers the rows that follow it.
        var rows = new DebugConsoleRows(content);
        rows.Heading("PROGRESS");
        rows.Button(DebugNames.ResetDataButton, "RESET DATA", UiPalette.Orange).OnClick = c.ResetData;
        rows.Heading("LOOKS");
        c.boyName = Stepper(rows, "CHARACTER", DebugNames.PrevCharacter, DebugNames.NextCharacter, c.PrevBoySkin, c.NextBoySkin);
        c.ballName = Stepper(rows, "BALL", DebugNames.PrevBall, DebugNames.NextBall, c.PrevBallSkin, c.NextBallSkin);
        c.envName = Stepper(rows, "COURSE", DebugNames.PrevCourse, DebugNames.NextCourse, c.PrevEnvSkin, c.NextEnvSkin);
        rows.Heading("PLAY");
        c.levelPlaceHolder = Field(rows, DebugNames.LevelField, "LEVEL", c.SetLevel);
        c.ballSpawnSpeedModifierPlaceHolder = Field(rows, DebugNames.RateField, "BALL RATE", c.SetBallSpawnSpeed);
        c.ballMoveSpeedModifierPlaceHolder = Field(rows, DebugNames.SpeedField, "BALL SPEED", c.SetBallMoveSpeed);
        c.colorPlaceHolder = Field(rows, DebugNames.ColorField, "BACK COLOUR", c.SetCoveredBackColor);
        rows.Heading("CAMERA");
        c.fovPlaceHolder = Field(rows, DebugNames.FovField, "FIELD OF VIEW", c.SetCameraFov);
        c.xRotPlaceHolder = Field(rows, DebugNames.PitchField, "PITCH", c.SetCameraRotation_x);
        c.yRotPlaceHolder = Field(rows, DebugNames.YawField, "YAW", c.SetCameraRotation_y);
        c.zRotPlaceHolder = Field(rows, DebugNames.RollField, "ROLL", c.SetCameraRotation_z);
        rows.Heading("SWITCHES");
        Switches(rows, c);
        // Has to come after the last row, when rows.Height covers them all; a row added later
        // would lie beyond the length given to the scroll view. The zero width means no difference
        // from the anchored width.
        content.GetComponent<UiRect>()!.SizeDelta = new Vector2(0, rows.Height);
    }

    static UiText Stepper(DebugConsoleRows rows, string caption, string prevName, string nextName, Action prev, Action next)
    {
        var stepper = rows.Stepper(caption, prevName, nextName);
        stepper.Prev.OnClick = prev;
        stepper.Next.OnClick = next;
        return stepper.Name;
    }

    /// <summary>
    /// Returns the placeholder, not the field, because that is the text the console keeps to show
    /// the current value.
    /// </summary>
    static UiText Field(DebugConsoleRows rows, string name, string caption, Action<string> handler)
    {
        var (field, placeholder) = rows.Field(name, caption);
        // The typed text arrives as an argument, so clearing the field first does not lose it:
        // ending an edit of "12" in LEVEL empties the field and then calls SetLevel("12"). Nothing
        // is parsed or filtered here; the handler gets the raw string.
        field.OnEndEdit = text =>
        {
            field.Text = "";
            handler(text);
        };
        return placeholder;
    }

    static void Switches(DebugConsoleRows rows, DebugConsole c)
    {
        // The flag reader and the handler are passed separately and nothing ties them together, so
        // both must name the same setting in each row.
        Switch(rows, "GOD MODE", d => d.DEBUG_godMode, c.Toggle_godMode);
        Switch(rows, "NO ONBOARDING", d => d.DEBUG_noOnboarding, c.Toggle_noOnboarding);
        Switch(rows, "SHOW PLAYER", d => d.DEBUG_showPlayer, c.Toggle_showPlayer);
        Switch(rows, "NO UI", d => d.DEBUG_noUI, c.Toggle_noUI);
        Switch(rows, "SHOW ADS", d => d.DEBUG_showAds, c.Toggle_showAds);
        Switch(rows, "SHOW LEVEL BAR", d => d.DEBUG_showLevelBar, c.Toggle_showLevelBar);
        Switch(rows, "SHOW PERFECTS", d => d.DEBUG_showPerfects, c.Toggle_showPerfects);
        Switch(rows, "SHOW SCORE", d => d.DEBUG_showScore, c.Toggle_showScore);
        Switch(rows, "THIN BRIDGE", d => d.DEBUG_thinBridge, c.Toggle_thinBridge);
        Switch(rows, "TRACK FINGER", d => d.DEBUG_trackFinger, c.Toggle_trackFinger);
        Switch(rows, "VOXEL CHARACTERS", d => d.DEBUG_voxelCharacters, c.Toggle_voxelCharacters);
        Switch(rows, "COINS ON WIDE BRIDGE", d => d.DEBUG_coinsOnWideBridge, c.Toggle_coinsOnWideBridge);
        Switch(rows, "COVER BACKGROUND", d => d.DEBUG_coverBackground, c.Toggle_coverBackground);
    }

    static void Switch(DebugConsoleRows rows, string caption, Func<GameData, bool> flag, Action<bool> handler)
    {
        var toggle = rows.Switch(caption);
        toggle.OnValueChanged = handler;
        // OnValueChanged only carries changes from the toggle to the console. DebugSwitch is given
        // the reader and the toggle for the other direction; the reader takes GameData as an
        // argument, so none is needed while the row is built.
        toggle.SceneObject.AddComponent<DebugSwitch>(s =>
        {
            s.flag = flag;
            s.toggle = toggle;
        });
    }

    /// <summary>The names shown by the steppers: the templates' own names, in the game's order.</summary>
    static void FillNames(DebugConsole c, GameData? data)
    {
        // With no game data the three name arrays keep whatever DebugConsole gave them.
        if (data == null) return;
        // Each array is a copy taken now, with name i belonging to template i of its list.
        // Templates added, removed or reordered afterwards are not reflected.
        c.boyNamesArray = [.. data.inGamePlayers.Select(t => t.Name)];
        c.ballNamesArray = [.. data.DEBUG_ballPrefabsList.Select(t => t.Name)];
        c.envNamesArray = [.. data.levels.Select(t => t.Name)];
    }

    static DebugFingerTracker FingerTracker(SceneObject root)
    {
        var holder = root.AddChild("Debug finger tracker");
        var marker = holder.AddChild(DebugNames.FingerMarker);
        marker.Transform.LocalScale = new Vector3(0.06f);
        marker.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Sphere;
            m.Material = new Material(UiPalette.Coral) { Lit = false };
        });
        // The tracker sits on the holder rather than on the marker, so hiding the marker object
        // does not switch off the component that moves it.
        return holder.AddComponent<DebugFingerTracker>(t => t.fingerTrackPoint = marker);
    }

    static SceneObject CoveredBackground(SceneObject cameraHolder)
    {
        // Starts inactive, so the normal background shows until the cover is switched on. As a
        // child of the camera holder it follows the holder's moves and turns.
        var cover = cameraHolder.AddChild(DebugNames.CoveredBackground, active: false);
        cover.Transform.LocalPosition = new Vector3(0, 0, CoverDistance);
        cover.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Cube;
            // Reaches 1000 units to each side at a distance of 70, which from the holder's origin
            // spans about 172 degrees, so even a very wide field of view set in the console stays
            // filled.
            m.LocalScale = new Vector3(2000f, 2000f, 0.1f);
            m.Material = new Material(CoverColor) { Lit = false };
        });
        return cover;
    }
}
