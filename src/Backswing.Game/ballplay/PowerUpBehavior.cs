using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Game.Ballplay;

/// <summary>
/// A pick-up on the zone. Whatever enters its trigger takes it (the physics layers let only the
/// boy and his clones reach it): the power its code names starts, the pick-up counts as picked and
/// leaves a burst where it stood. Called from the physics step (trigger enter).
/// </summary>
public class PowerUpBehavior : Component
{
    // The codes are the boy's powers' own numbers, so a code names its power in either place.
    public const int BuffSuperBit = (int)PowerUpKind.SuperBit;
    public const int BuffSuperSpin = (int)PowerUpKind.SuperSpin;
    public const int BuffClones = (int)PowerUpKind.Clones;

    public int buffCode;

    /// <summary>The burst left where the pick-up stood; none leaves nothing.</summary>
    public Template? pickParticle;

    public GameCore gameCore = null!;
    public GameData gameData = null!;

    bool picked;

    public override void Awake()
    {
        gameCore = Require<GameCore>();
        gameData = Require<GameData>();
    }

    /// <summary>
    /// The boy's body and his border sensor (and a clone beside him) can enter in the same step:
    /// the first one takes it, and the pick-up, destroyed at the end of the frame, gives nothing more.
    /// </summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (picked || SceneObject.IsDestroying) return;
        picked = true;
        if (PowerUp.OfCode(buffCode) is { } power) gameCore.StartPowerUp(power);
        gameData.PowerUpPicked += 1;
        if (pickParticle != null) Instantiate(pickParticle, Transform.Position, Quaternion.Identity);
        Destroy(SceneObject);
    }
}
