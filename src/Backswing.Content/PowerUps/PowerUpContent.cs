using Backswing.Content.World;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Content.PowerUps;

/// <summary>The scene's power-ups: the three pick-ups on the manager, the reach of the zone, and the spin's whirl on GameData.</summary>
public static class PowerUpContent
{
    /// <summary>
    /// How far inside the borders a pick-up stays. The boy's sensor stops him half a unit from a
    /// border; a pick-up 1.5 inside still takes a full step to reach, and its figure stays over the
    /// island rather than the water.
    /// </summary>
    public const float BorderInset = 1.5f;

    /// <summary>
    /// The pick-up stands in the boy's own line, not the game's 2 units behind it: the play camera
    /// looks down from behind him, and 2 units behind his feet lies under the bottom of the screen,
    /// where a player would never see what he could run into.
    /// </summary>
    public const float SpawnZPosModifier = 0f;

    /// <summary>
    /// Sideways from the boy, nearer than the game's 5 to 10: the portrait play view shows only
    /// about 4 units to either side of him, so a pick-up further out lies off the screen until he
    /// has already walked most of the way. At 2.5 to 3.5 it is in view beside him, a short run
    /// away, and still clear of the clones that stand 2 to his sides.
    /// </summary>
    public const float SpawnDistanceMin = 2.5f;

    public const float SpawnDistanceMax = 3.5f;

    public static void Configure(PowerUpsManager manager)
    {
        manager.spawnZPosModifier = SpawnZPosModifier;
        manager.spawnDistanceMin = SpawnDistanceMin;
        manager.spawnDistanceMax = SpawnDistanceMax;
        manager.superBitPowerUp = PowerUpTemplates.SuperBit;
        manager.superSpinPowerUp = PowerUpTemplates.SuperSpin;
        manager.clonesPowerUp = PowerUpTemplates.Clones;
        manager.spawnReachX = WorldBuilder.BorderHalfWidth - BorderInset;
    }

    public static void Configure(GameData data) => data.hurricaneVfx = HurricaneEffect.Template;
}
