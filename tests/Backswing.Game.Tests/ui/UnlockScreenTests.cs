using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The unlock screen: the pre-unlock panel, the reveal of one model after the pause, and what it tells the game data.</summary>
public sealed class UnlockScreenTests
{
    [Fact]
    public void PassingAnUnlockLevel_RevealsTheCharacterEarned_AfterThePause()
    {
        using var game = new UiScene(level: 3).Started();
        var unlock = game.UI.unlockedCharacterScreenUI!;
        game.UI.ShowLevelPassed();
        game.UI.ShowUnlockedCharacterDelayed();
        game.Host.RunSeconds(GameUI.UnlockedCharacterTabDelay + 0.05f);
        Assert.True(unlock.preUnlockCharacterScreenUI!.ActiveSelf);
        Assert.False(unlock.unlockedCharacterScteenUI!.ActiveSelf);
        Assert.Contains("level passed", game.Shown());
        game.Host.RunSeconds(unlock.pause_);
        Assert.False(unlock.preUnlockCharacterScreenUI.ActiveSelf);
        Assert.True(unlock.unlockedCharacterScteenUI.ActiveSelf);
        Assert.DoesNotContain("level passed", game.Shown());
        var model = unlock.currentCharacter!;
        Assert.Equal("Knight", model.GetComponent<CharacterName>()!.Name);
        Assert.Equal("Knight", game.Data.UnlockedCharacterName);
        Assert.Equal(2, game.Data.UnlockedCharacterID);
        Assert.Equal("KNIGHT", unlock.characterNameText!.Text);
        Assert.Same(unlock.characterSpawnPoint, model.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0f, -0.5f, -2f), model.Transform.LocalPosition);
        Assert.Equal(200f, model.Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// NEXT LEVEL does nothing while a character is on its way, so a keyboard player presses Enter
    /// again and again: the key stands for a press on the screen's button and, like a finger, it
    /// cannot press one in the moment it appears, so the reveal is seen.
    /// </summary>
    [Theory]
    [InlineData(Backswing.Engine.Key.Enter)]
    [InlineData(Backswing.Engine.Key.Space)]
    public void MashingTheMainButtonKey_ThroughALevelPass_StillShowsTheReveal(Backswing.Engine.Key key)
    {
        using var game = new UiScene(level: 3).Started();
        game.Click(Backswing.Content.UI.UiNames.PlayButton);
        game.Host.RunSeconds(1f);
        game.UI.ShowLevelPassed();
        game.UI.ShowUnlockedCharacterDelayed();
        var reveal = game.UI.unlockedCharacterScreenUI!.unlockedCharacterScteenUI!;
        var revealFrames = 0;
        for (var frame = 0; frame < 600 && !(revealFrames > 0 && !reveal.ActiveInHierarchy); frame++)
        {
            // Ten presses a second, each held for one frame.
            if (frame % 6 == 0) game.Host.Keys.Press(key);
            else game.Host.Keys.Release(key);
            game.Host.RunFrame();
            if (reveal.ActiveInHierarchy) revealFrames++;
        }
        Assert.True(game.Data.BoyIsPlaying, "the mashing never reached the next level");
        Assert.InRange(revealFrames * game.Host.FrameTime, Backswing.Engine.UiButton.DefaultArmSeconds, 1f);
    }

    [Fact]
    public void OpeningTheScreenTwice_LeavesOneModel()
    {
        using var game = new UiScene(level: 6).Started();
        var unlock = game.UI.unlockedCharacterScreenUI!;
        unlock.ActivateTab();
        game.Host.RunSeconds(unlock.pause_ + 0.1f);
        unlock.ActivateTab();
        game.Host.RunSeconds(unlock.pause_ + 0.1f);
        var models = game.Scene.FindObjectsOfType<CharacterName>();
        Assert.Single(models);
        Assert.Same(unlock.currentCharacter, models[0].SceneObject);
    }

    [Fact]
    public void LeavingTheScreen_RemovesTheModel()
    {
        using var game = new UiScene(level: 6).Started();
        var unlock = game.UI.unlockedCharacterScreenUI!;
        unlock.ActivateTab();
        game.Host.RunSeconds(unlock.pause_ + 0.1f);
        game.UI.ShowInGameUI();
        game.Host.RunFrame();
        Assert.Empty(game.Scene.FindObjectsOfType<CharacterName>());
        Assert.DoesNotContain("unlock", game.Shown());
    }

    [Fact]
    public void TheVoxelCohort_SeesTheRoundedShowcase()
    {
        using var game = new UiScene(level: 3).Started();
        game.Data.myCohort = "Voxel";
        game.Data.myCohortChecked = true;
        Assert.Same(game.Data.skinsRounded[2], game.Data.CurrentUnlockedCharacter);
        Assert.NotSame(game.Data.skins[2], game.Data.skinsRounded[2]);
    }
}
