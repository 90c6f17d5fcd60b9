/*
 * Checks which character a level plays, which one it unlocks and when the voxel lists replace the
 * normal ones. Roster fills four lists with eight numbered names each, so a name in an assertion
 * shows both the list and the index chosen. The tests then only read GameData's properties,
 * without running a game.
 */
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

public sealed class CharacterTests
{
    /// <summary>
    /// Onboarding is turned off here because it changes the answers, as the ball test shows by
    /// turning it on again.
    /// </summary>
    static GameDataScene Roster(int level, string cohort = "", bool voxelSwitch = false)
    {
        var scene = new GameDataScene(configure: d =>
        {
            d.myCohort = cohort;
            d.DEBUG_voxelCharacters = voxelSwitch;
            d.inGamePlayers = [.. GameDataScene.Named("player", 8)];
            d.inGamePlayersRounded = [.. GameDataScene.Named("voxelPlayer", 8)];
            d.skins = [.. GameDataScene.Named("skin", 8)];
            d.skinsRounded = [.. GameDataScene.Named("voxelSkin", 8)];
        });
        scene.Data.isOnBoardingLevel = false;
        scene.Data.Level = level;
        return scene;
    }

    /// <summary>
    /// The first characters play runs of one, two, three and four levels (1, 2-3, 4-6, 7-10), and
    /// later ones five each. From 31 the eight take five levels each in turn, so the cycle is 40
    /// levels: 31 and 71 both give character 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(16, 5)]
    [InlineData(21, 6)]
    [InlineData(25, 6)]
    [InlineData(26, 7)]
    [InlineData(30, 7)]
    [InlineData(31, 0)]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(66, 7)]
    [InlineData(70, 7)]
    [InlineData(71, 0)]
    [InlineData(76, 1)]
    public void LevelPlaysCharacter(int level, int character)
    {
        var data = Roster(level).Data;
        Assert.Equal("player" + character, data.CurrentPlayer?.Name);
        Assert.Equal(character, data.DEBUG_boyIndex);
    }

    /// <summary>
    /// A level that ends a run unlocks the character of the next level: passing 3 unlocks number 2,
    /// who first plays on 4. Other levels give index 0, and next and previous are both 0 from level
    /// 25, when no later unlock remains.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, true, 1)]
    [InlineData(2, 3, 1, false, 0)]
    [InlineData(3, 6, 3, true, 2)]
    [InlineData(24, 25, 20, false, 0)]
    [InlineData(25, 0, 0, true, 7)]
    [InlineData(26, 0, 0, false, 0)]
    public void UnlockProgress(int level, int next, int previous, bool unlockScreen, int unlockedIndex)
    {
        var data = Roster(level).Data;
        Assert.Equal(next, data.NextSkinOn);
        Assert.Equal(previous, data.PreviousSkinWasAt);
        Assert.Equal(unlockScreen, data.PassThisLevelUnlockScreen);
        Assert.Equal(unlockedIndex, data.CurrentUnlockedCharacterIndex);
        Assert.Equal("skin" + unlockedIndex, data.CurrentUnlockedCharacter?.Name);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    [InlineData(100, true)]
    public void AllSkinsUnlocked_AfterTheLastUnlockLevel(int level, bool all) => Assert.Equal(all, Roster(level).Data.isAllSkinsUnlocked);

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void TheBallComesWithTheCharacter_UntilTheRosterRotates(int level, bool fromCharacter)
    {
        var data = Roster(level).Data;
        Assert.Equal(fromCharacter, data.BallsRefToPlayers);
        // Onboarding overrides the level, even at 29, where the character would bring the ball.
        data.isOnBoardingLevel = true;
        Assert.False(data.BallsRefToPlayers);
    }

    [Fact]
    public void VoxelCohort_RoundsBothThePlayerAndTheShowcase()
    {
        // On level 3 the player has index 1 and the unlocked character index 2, so the two names
        // cannot be confused.
        var data = Roster(3, GameData.CohortVoxel).Data;
        Assert.Equal("voxelPlayer1", data.CurrentPlayer?.Name);
        Assert.Equal("voxelSkin2", data.CurrentUnlockedCharacter?.Name);
    }

    [Fact]
    public void VoxelSwitch_RoundsOnlyThePlayer()
    {
        var data = Roster(3, voxelSwitch: true).Data;
        Assert.Equal("voxelPlayer1", data.CurrentPlayer?.Name);
        Assert.Equal("skin2", data.CurrentUnlockedCharacter?.Name);
    }

    [Fact]
    public void AFrozenBoyIndex_WinsOverTheLevel()
    {
        var data = Roster(3).Data;
        data.DEBUG_freezeBoyIndex = true;
        // 13 wraps round the eight characters to 5, while level 3 alone would give 1.
        data.DEBUG_boyIndex = 13;
        Assert.Equal("player5", data.CurrentPlayer?.Name);
    }
}
