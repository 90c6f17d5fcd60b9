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

    public static void Configure(PowerUpsManager manager)
    {
        manager.superBitPowerUp = PowerUpTemplates.SuperBit;
        manager.superSpinPowerUp = PowerUpTemplates.SuperSpin;
        manager.clonesPowerUp = PowerUpTemplates.Clones;
        manager.spawnReachX = WorldBuilder.BorderHalfWidth - BorderInset;
    }

    public static void Configure(GameData data) => data.hurricaneVfx = HurricaneEffect.Template;
}
