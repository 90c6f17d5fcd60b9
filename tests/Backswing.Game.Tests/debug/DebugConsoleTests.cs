/*
 * Checks what the debug console's handlers do to game data, camera, level and labels in a running
 * scene. Most tests build a ConsoleScene, call a handler directly and read the result back from
 * the data or from the placeholder that shows the kept value. Text that cannot be used must leave
 * a usable value behind, and the theories mark the limits of what is accepted. Tests that need the
 * world to move leave the console closed, because opening it pauses the world. A frame is run
 * where a rebuild or a tracker has to catch up.
 */
using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Course;
using Backswing.Game.Debug;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>The console's handlers, called as its controls call them, on the real game scene.</summary>
public sealed class DebugConsoleTests
{
    [Fact]
    public void OpeningHoldsTheWorld_AndShowsTheListFromItsTop_ClosingRebuildsTheLevel()
    {
        using var s = new ConsoleScene();
        var level = s.Scene.FindObjectOfType<Level>();
        // The list is scrolled away first, so an offset of zero afterwards can only come from
        // opening the console.
        s.List.ScrollTo(900);
        s.Console.OpenTab();
        s.Host.RunFrame();
        Assert.True(s.Scene.WorldPause.IsPaused);
        Assert.Equal(0f, s.List.Offset);
        s.Console.CloseTab();
        s.Host.RunFrame();
        Assert.False(s.Scene.WorldPause.IsPaused);
        Assert.False(s.Console.IsOpen);
        // The level is compared by identity: closing must put a new Level in the scene, even
        // though no setting was changed.
        Assert.NotSame(level, s.Scene.FindObjectOfType<Level>());
    }

    /// <summary>
    /// Refused are text that is not a whole number, values below 1, 100000, which is one past the
    /// highest level, and 99999999999, which does not fit an int. Spaces around a number are
    /// allowed, so " 7 " gives 7.
    /// </summary>
    [Theory]
    [InlineData("abc", 12)]
    [InlineData("", 12)]
    [InlineData("7.5", 12)]
    [InlineData("0", 12)]
    [InlineData("-3", 12)]
    [InlineData("100000", 12)]
    [InlineData("99999999999", 12)]
    [InlineData(" 7 ", 7)]
    [InlineData("99999", 99999)]
    public void SetLevel_TakesAPlayableLevel_KeepsTheLevelOtherwise_AndRebuildsEitherWay(string text, int expected)
    {
        using var s = new ConsoleScene(level: 12).Opened();
        var level = s.Scene.FindObjectOfType<Level>();
        s.Console.SetLevel(text);
        s.Host.RunFrame();
        Assert.Equal(expected, s.Data.Level);
        Assert.Equal(expected, s.Data.userData.level);
        // The old level object must be gone for refused text too, since the handler rebuilds
        // whether or not the number changed.
        Assert.False(level!.SceneObject.Exists);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Console.levelPlaceHolder!.Text);
    }

    /// <summary>
    /// Together with the accepted values in the next theory, 0.09 and 100.5 mark the range as 0.1
    /// to 100, both ends included. "1e39" is too large for a float, and "1,5" must not pass as 15
    /// or 1.5.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("1,5")]
    [InlineData("0.09")]
    [InlineData("100.5")]
    public void ARateTheGameCannotPlay_FreezesThePresentComputedRate(string text)
    {
        using var s = new ConsoleScene(level: 30).Opened();
        // Read before the handler runs, because once the rate is frozen this property returns the
        // frozen value instead of computing one.
        var present = s.Data.RateModifierCalculated;
        // Level 30 has a computed rate other than 1, so falling back to a plain 1 could not be
        // mistaken for keeping the present rate.
        Assert.NotEqual(1f, present);
        s.Console.SetBallSpawnSpeed(text);
        // Refused text still switches the freeze on: the rate stays fixed at the value it had at
        // that moment.
        Assert.True(s.Data.DEBUG_freezeBallRate);
        Assert.Equal(present, s.Data.DEBUG_ballRate);
        Assert.Equal(DebugEntry.Show(present), s.Console.ballSpawnSpeedModifierPlaceHolder!.Text);
    }

    [Theory]
    [InlineData("3.25", 3.25f)]
    [InlineData("0.1", 0.1f)]
    [InlineData("1e2", 100f)]
    [InlineData("  0.5", 0.5f)]
    public void APlayableRateOrSpeed_IsFrozenAsTyped(string text, float expected)
    {
        using var s = new ConsoleScene(level: 30).Opened();
        s.Console.SetBallSpawnSpeed(text);
        s.Console.SetBallMoveSpeed(text);
        // The calculated modifiers are read here rather than the debug fields, which proves that
        // the frozen values reach the numbers the game works with.
        Assert.Equal((true, expected), (s.Data.DEBUG_freezeBallRate, s.Data.RateModifierCalculated));
        Assert.Equal((true, expected), (s.Data.DEBUG_freezeBallSpeed, s.Data.SpeedModifierCalculated));
    }

    /// <summary>
    /// "1e-30" is positive and finite yet far below the least speed of 0.1, so a check for a
    /// positive number alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("fast")]
    [InlineData("0")]
    [InlineData("NaN")]
    [InlineData("1000")]
    [InlineData("1e-30")]
    [InlineData("0.09")]
    public void ASpeedTheGameCannotPlay_FreezesThePresentComputedSpeed(string text)
    {
        using var s = new ConsoleScene(level: 10).Opened();
        var present = s.Data.SpeedModifierCalculated;
        s.Console.SetBallMoveSpeed(text);
        Assert.Equal((true, present), (s.Data.DEBUG_freezeBallSpeed, s.Data.DEBUG_ballSpeed));
        Assert.Equal(DebugEntry.Show(present), s.Console.ballMoveSpeedModifierPlaceHolder!.Text);
    }

    /// <summary>
    /// The stored angles start at 32, 0 and 0, and setting one of them applies all three. A yaw of
    /// 45 therefore turns the camera to (32, 45, 0) and keeps its downward tilt.
    /// </summary>
    [Fact]
    public void OnlyAYaw_GivesTheRotation32YawAnd0()
    {
        using var s = new ConsoleScene().Opened();
        s.Console.SetCameraRotation_y("45");
        Assert.True(s.Data.DEBUG_freezeCameraRotation);
        AssertEuler(new Vector3(32, 45, 0), s.CameraEuler);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("up")]
    [InlineData("")]
    public void AnAngleThatIsNoNumber_KeepsTheStoredAngles_AndStillSetsTheCamera(string text)
    {
        using var s = new ConsoleScene().Opened();
        // A roll of 10 is stored first, so the test can tell keeping the angles from resetting
        // them: after the bad pitch the camera must stand at (32, 0, 10).
        s.Console.SetCameraRotation_z("10");
        s.Console.SetCameraRotation_x(text);
        Assert.Equal(32f, s.Console.x_rot);
        AssertEuler(new Vector3(32, 0, 10), s.CameraEuler);
    }

    /// <summary>
    /// 3.4e38 lies just under the largest float, so it parses as a finite number and must be cut
    /// down to less than a full turn. For 730 the remainder is 10, after two whole turns of 360.
    /// </summary>
    [Fact]
    public void AHugeAngle_TurnsTheCameraTheSameAsItsRemainder()
    {
        using var s = new ConsoleScene().Opened();
        s.Console.SetCameraRotation_y("3.4e38");
        Assert.True(float.IsFinite(s.Console.y_rot) && MathF.Abs(s.Console.y_rot) < 360f);
        s.Console.SetCameraRotation_y("730");
        AssertEuler(new Vector3(32, 10, 0), s.CameraEuler);
    }

    /// <summary>
    /// 1 and 179 degrees are accepted while 0 and 180 are refused, since a perspective view has no
    /// usable projection at those two angles. The 60 expected in the refused cases is the lens the
    /// camera already had.
    /// </summary>
    [Theory]
    [InlineData("90", 90f)]
    [InlineData("1", 1f)]
    [InlineData("179", 179f)]
    [InlineData("0", 60f)]
    [InlineData("180", 60f)]
    [InlineData("-45", 60f)]
    [InlineData("NaN", 60f)]
    [InlineData("wide", 60f)]
    public void TheFieldOfView_TakesALens_AndIgnoresAnythingElse(string text, float expected)
    {
        using var s = new ConsoleScene().Opened();
        s.Console.SetCameraFov(text);
        Assert.Equal(expected, s.Camera.FieldOfView);
    }

    /// <summary>
    /// Three digits are doubled, so #F00 becomes #FF0000, and eight digits are kept with their
    /// alpha. Unknown names and wrong lengths leave the colour at #00B140. The placeholder shows
    /// hex notation even when a name was typed.
    /// </summary>
    [Theory]
    [InlineData("#F00", "#FF0000")]
    [InlineData("magenta", "#FF00FF")]
    [InlineData("#11223344", "#11223344")]
    [InlineData("not a colour", "#00B140")]
    [InlineData("#12", "#00B140")]
    public void TheBackgroundColour_TakesHtmlNotationAndNames(string text, string shown)
    {
        using var s = new ConsoleScene().Opened();
        s.Console.SetCoveredBackColor(text);
        // Inactive objects are searched too, because this test sets the colour without turning the
        // cover on.
        var renderer = s.Console.coveredBackground!.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        Assert.True(HtmlColor.TryParse(shown, out var expected));
        Assert.Equal(expected, renderer.Material.Color);
        Assert.Equal(shown, s.Console.colorPlaceHolder!.Text);
    }

    /// <summary>
    /// The marker stands in for the hidden character, so its active state must be the opposite of
    /// the flag after each call.
    /// </summary>
    [Fact]
    public void SwitchingTheCharacterOff_ShowsTheCharacterMarker_AndOnHidesIt()
    {
        using var s = new ConsoleScene().Opened();
        Assert.False(s.CharacterMarker.ActiveSelf);
        s.Console.Toggle_showPlayer(false);
        Assert.False(s.Data.DEBUG_showPlayer);
        Assert.True(s.CharacterMarker.ActiveSelf);
        s.Console.Toggle_showPlayer(true);
        Assert.True(s.Data.DEBUG_showPlayer);
        Assert.False(s.CharacterMarker.ActiveSelf);
    }

    [Fact]
    public void ABoyInTheMiddleOfTheView_PutsTheMarkerAtTheCanvasCentre_OnA1080By1920Canvas()
    {
        using var s = new ConsoleScene(width: 1080, height: 1920);
        var tracker = s.Scene.FindObjectOfType<DebugCharacterTracker>()!;
        var layer = tracker.rectTransform!;
        Assert.Equal((new Vector2(1080, 1920), new Vector2(0.5f, 0.5f)), (layer.CanvasRect.Size, layer.Pivot));
        // A point straight ahead of the camera projects to the middle of the view at whatever
        // distance. With the pivot at (0.5, 0.5), canvas positions count from the centre, so the
        // expected result is (0, 0) within rounding.
        var middle = s.Camera.Transform.Position + s.Camera.Transform.Forward * 12f;
        var at = tracker.WorldToCanvasPosition(middle);
        Assert.True(at.Length() < 1e-3f, $"the marker sits at {at}");
    }

    [Fact]
    public void WhileTracking_TheMarkerFollowsTheBoyAsTheCameraSeesHim()
    {
        using var s = new ConsoleScene();
        s.Console.Toggle_showPlayer(false);
        // The tracker places the marker as frames run, so it needs a few before the marker can be
        // compared.
        s.Host.RunFrames(3);
        var tracker = s.Scene.FindObjectOfType<DebugCharacterTracker>()!;
        var boy = s.Data.boy!.Transform.Position;
        var marker = tracker.trackPointRectTransform!;
        var expected = tracker.WorldToCanvasPosition(boy);
        Assert.Equal(new Vector2(expected.X, expected.Y), marker.AnchoredPosition);
        // A second check that does not go through the tracker's own conversion: the camera's
        // projection of the boy must fall inside the marker's rectangle, so an error in
        // WorldToCanvasPosition cannot confirm itself.
        var screen = s.Camera.WorldToScreenPoint(boy);
        Assert.True(marker.ScreenRect.Contains(screen), $"the marker at {marker.ScreenRect} misses the boy at {screen}");
    }

    [Fact]
    public void TrackingTheFinger_PlacesTheMarkerUnderTheFinger_ThreeUnitsInFrontOfTheCamera()
    {
        using var s = new ConsoleScene();
        s.Console.Toggle_trackFinger(true);
        var marker = s.Console.debugFingerTracker!.fingerTrackPoint!;
        Assert.True(marker.ActiveSelf);
        s.Host.Pointer.Press(new Vector2(100, 700));
        s.Host.RunFrame();
        s.Host.Pointer.MoveTo(new Vector2(400, 600));
        s.Host.RunFrame();
        // The expected point is taken from the last pointer position at a depth of 3 units, so the
        // marker must have followed the move and not just the press.
        var expected = s.Camera.ScreenToWorldPoint(new Vector2(400, 600), 3f);
        Assert.True(Vector3.Distance(expected, marker.Transform.Position) < 1e-3f);
        s.Host.Pointer.Release();
        s.Host.RunFrame();
        // The pointer moves on after the release. The marker must stay near its last place; the
        // allowance of half a unit is wider than the one above, but a jump towards the corner
        // would exceed it.
        s.Host.Pointer.MoveTo(new Vector2(10, 10));
        s.Host.RunFrame();
        Assert.True(Vector3.Distance(expected, marker.Transform.Position) < 0.5f, "the marker moved with no finger down");
        s.Console.Toggle_trackFinger(false);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void NoUI_HidesTheScoreTheBarAndThePanels_AtOnce()
    {
        using var s = new ConsoleScene(configure: d => d.userData.bestScore = 40).Opened();
        Assert.Contains("level bar", s.Game.Shown());
        // No frame runs between this call and the checks, so the handler itself must hide the
        // panels rather than leave it to a later update.
        s.Console.Toggle_noUI(true);
        Assert.True(s.Data.DEBUG_noUI);
        Assert.DoesNotContain("level bar", s.Game.Shown());
        Assert.DoesNotContain("main", s.Game.Shown());
        Assert.DoesNotContain("best", s.Game.Shown());
    }

    [Fact]
    public void TheLevelBarSwitch_ShowsAndHidesTheBar()
    {
        using var s = new ConsoleScene().Opened();
        s.Console.Toggle_showLevelBar(false);
        Assert.DoesNotContain("level bar", s.Game.Shown());
        s.Console.Toggle_showLevelBar(true);
        Assert.Contains("level bar", s.Game.Shown());
        // Switching the bar back on must also leave it at stage 0, not merely make it visible.
        Assert.Equal(0, s.Game.UI.levelProgressUI!.currentStage);
    }

    [Fact]
    public void TheAdsSwitchOff_TakesDownTheBannerAndTheCrossPromotion()
    {
        using var s = new ConsoleScene().Opened();
        var state = Marrowkit.StateOf(s.Scene);
        // Both are marked as shown by hand, so the switch has something to take down and the two
        // false results mean something.
        state.BannerShown = true;
        state.CrossPromoShown = true;
        s.Console.Toggle_showAds(false);
        Assert.Equal((false, false, false), (s.Data.DEBUG_showAds, state.BannerShown, state.CrossPromoShown));
    }

    [Fact]
    public void TheCoverSwitch_ShowsTheBackgroundExactlyWhileOn()
    {
        using var s = new ConsoleScene().Opened();
        s.Console.Toggle_coverBackground(true);
        Assert.True(s.Console.coveredBackground!.ActiveSelf);
        s.Console.Toggle_coverBackground(false);
        Assert.False(s.Console.coveredBackground.ActiveSelf);
    }

    [Fact]
    public void TheLookSteppers_FreezeTheirChoice_AndWrapRoundTheirLists()
    {
        using var s = new ConsoleScene().Opened();
        var courses = s.Data.levels.Count;
        var start = s.Data.DEBUG_envIndex;
        // As many steps as there are courses lead round the list and back to the start, so the
        // index must match while the freeze flag is now set.
        for (var i = 0; i < courses; i++) s.Console.NextEnvSkin();
        Assert.Equal((true, start), (s.Data.DEBUG_freezeEnvIndex, s.Data.DEBUG_envIndex));
        s.Console.PrevEnvSkin();
        // Adding the count before the modulo keeps the result from going negative: with 5 courses
        // and a start of 0 it gives 4, the last course.
        Assert.Equal((start + courses - 1) % courses, s.Data.DEBUG_envIndex);
        Assert.Equal(s.Console.envNamesArray[s.Data.DEBUG_envIndex], s.Console.envName!.Text);
        s.Console.PrevBoySkin();
        // One step through the characters freezes the ball choice as well as the character choice.
        Assert.True(s.Data.DEBUG_freezeBoyIndex && s.Data.DEBUG_freezeBallIndex);
        Assert.Equal(s.Console.boyNamesArray[s.Data.DEBUG_boyIndex], s.Console.boyName!.Text);
        s.Console.NextBallSkin();
        Assert.Equal(s.Console.ballNamesArray[s.Data.DEBUG_ballIndex], s.Console.ballName!.Text);
    }

    [Fact]
    public void AFrozenCourse_IsTheOneBuiltOnClosing()
    {
        using var s = new ConsoleScene(level: 12).Opened();
        // The course is chosen while the console is open, but the level is compared only after
        // closing, which is when it is rebuilt. The new level object carries the course's name.
        s.Console.NextEnvSkin();
        var name = s.Console.envNamesArray[s.Data.DEBUG_envIndex];
        s.Console.CloseTab();
        s.Host.RunFrame();
        Assert.Equal(name, s.Scene.FindObjectOfType<Level>()!.SceneObject.Name);
    }

    [Fact]
    public void NameListsShorterThanTheTemplates_NameTheEntryByItsNumber()
    {
        using var s = new ConsoleScene();
        // The list is emptied before the console opens, because opening writes the names. With no
        // entry to read, the label falls back to the index counted from one, so index 0 shows as
        // "#1".
        s.Console.envNamesArray = [];
        s.Console.OpenTab();
        Assert.Equal($"#{s.Data.DEBUG_envIndex + 1}", s.Console.envName!.Text);
    }

    [Fact]
    public void ResetData_StartsOver_AndTheNamesFollow()
    {
        using var s = new ConsoleScene(level: 20).Opened();
        s.Console.ResetData();
        s.Host.RunFrame();
        Assert.Equal(1, s.Data.Level);
        Assert.Equal("1", s.Console.levelPlaceHolder!.Text);
    }

    [Fact]
    public void TheSwitchesShowTheFlagsAsTheGameHoldsThem_WhenTheConsoleOpens()
    {
        // The flag is set in the data before the scene starts and no switch is clicked, so a
        // switch that is on can only have read the flag.
        using var s = new ConsoleScene(configure: d => d.DEBUG_godMode = true).Opened();
        Assert.True(s.Switch("GOD MODE").IsOn);
        Assert.True(s.Switch("SHOW PLAYER").IsOn);
        Assert.False(s.Switch("THIN BRIDGE").IsOn);
    }

    static void AssertEuler(Vector3 expected, Vector3 actual)
    {
        // Gives the shortest distance between two angles, so that 359 and 1 count as 2 apart.
        // Their difference of 358 plus 540 is 898, which leaves 178 after the modulo, and taking
        // off 180 gives -2. The 540 also keeps the value positive for negative differences, as %
        // keeps the sign in C#.
        static float Near(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
        Assert.True(Near(expected.X, actual.X) < 0.01f && Near(expected.Y, actual.Y) < 0.01f && Near(expected.Z, actual.Z) < 0.01f, $"expected {expected}, got {actual}");
    }
}
