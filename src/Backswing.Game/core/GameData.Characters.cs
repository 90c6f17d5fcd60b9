using Backswing.Engine;

namespace Backswing.Game.Core;

// The character roster: earned at fixed levels, chosen from the level number alone, then rotated.
public sealed partial class GameData
{
    /// <summary>The playable character for the saved level, in the "Voxel" look for that cohort or the debug switch.</summary>
    public Template? CurrentPlayer
    {
        get
        {
            var k = DEBUG_freezeBoyIndex ? DB_boyIndex : CharacterNumber(Level);
            if (!DEBUG_freezeBoyIndex) DEBUG_boyIndex = k;
            var rounded = MyCohort == CohortVoxel || DEBUG_voxelCharacters;
            return At(rounded ? inGamePlayersRounded : inGamePlayers, DB_boyIndex);
        }
    }

    /// <summary>Until the roster starts rotating, the ball comes with the character; afterwards from the course.</summary>
    public bool BallsRefToPlayers => !isOnBoardingLevel && Level < FinalLevelPeriod + LastUnlockLevel;

    public bool isAllSkinsUnlocked => LastUnlockLevel < Level;

    public bool PassThisLevelUnlockScreen => Array.IndexOf(skinUnlockOnLevel, Level) >= 0;

    public int CurrentUnlockedCharacterIndex => Math.Max(0, Array.IndexOf(skinUnlockOnLevel, Level));

    public Template? CurrentUnlockedCharacter => At(MyCohort == CohortVoxel ? skinsRounded : skins, CurrentUnlockedCharacterIndex);

    /// <summary>The next level that earns a character; 0 when none is left.</summary>
    public int NextSkinOn
    {
        get
        {
            var level = Level;
            for (var j = 1; j < skinUnlockOnLevel.Length; j++)
                if (level < skinUnlockOnLevel[j]) return skinUnlockOnLevel[j];
            return 0;
        }
    }

    /// <summary>The level that earned the character before the next one; 0 when none is left.</summary>
    public int PreviousSkinWasAt
    {
        get
        {
            var level = Level;
            for (var j = 0; j + 1 < skinUnlockOnLevel.Length; j++)
                if (level < skinUnlockOnLevel[j + 1]) return skinUnlockOnLevel[j];
            return 0;
        }
    }

    int LastUnlockLevel => skinUnlockOnLevel.Length > 0 ? skinUnlockOnLevel[^1] : 0;

    // A period below one would never let the rotation move on.
    int FinalLevelPeriod => Math.Max(1, finalLevelPeriod);

    /// <summary>
    /// Character i plays from the level after the one that earned it; once the last is earned the
    /// whole roster rotates from character 0, a period of levels each.
    /// </summary>
    int CharacterNumber(int level)
    {
        var last = LastUnlockLevel;
        var period = FinalLevelPeriod;
        if (level < period + last + 1)
        {
            var k = 0;
            for (var i = 0; i < skinUnlockOnLevel.Length; i++)
                if (level >= skinUnlockOnLevel[i] + 1) k = i;
            return k;
        }
        var a = level - last - period;
        var steps = a > period ? (a - 1) / period : 0;
        return inGamePlayers.Length > 0 ? steps % inGamePlayers.Length : steps;
    }

    static Template? At(Template[] array, int index) => index >= 0 && index < array.Length ? array[index] : null;
}
