using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>
/// Every clip of the game, made in code the first time it is asked for, and handed to the audio
/// manager in one call. Sets with variants hold three clips (four guns, two sinkings); the
/// perfect chime has one clip for each step of a streak, the coin one for each step of a run.
/// </summary>
public static class GameSounds
{
    const int Variants = 3;

    static readonly Lazy<AudioClip[]> bitHits = Set(Variants, ImpactSounds.BitHit);
    static readonly Lazy<AudioClip[]> maleHurts = Set(Variants, ImpactSounds.MaleHurt);
    static readonly Lazy<AudioClip[]> targetAttack = Set(4, ImpactSounds.CannonShot);
    static readonly Lazy<AudioClip[]> targetHit = Set(Variants, ImpactSounds.ShipHit);
    static readonly Lazy<AudioClip[]> shipSinkings = Set(2, ImpactSounds.ShipSinking);
    static readonly Lazy<AudioClip[]> wooshs = Set(Variants, WorldSounds.Woosh);
    static readonly Lazy<AudioClip[]> perfects = Set(JingleSounds.PerfectSteps, JingleSounds.Perfect);
    static readonly Lazy<AudioClip> sea = new(WorldSounds.Sea);
    static readonly Lazy<AudioClip[]> footsteps = Set(2, WorldSounds.Footstep);
    static readonly Lazy<AudioClip> tap = new(JingleSounds.Tap);
    static readonly Lazy<AudioClip> bridgeFall = new(WorldSounds.BridgeFall);
    static readonly Lazy<AudioClip> stageRaise = new(WorldSounds.StageRaise);
    static readonly Lazy<AudioClip> levelPassed1 = new(JingleSounds.LevelPassed1);
    static readonly Lazy<AudioClip> levelPassed2 = new(JingleSounds.LevelPassed2);
    static readonly Lazy<AudioClip> backHit = new(ImpactSounds.BackHit);
    static readonly Lazy<AudioClip> bombExplosion = new(ImpactSounds.BombExplosion);
    static readonly Lazy<AudioClip> unlockingCharacter = new(JingleSounds.UnlockingCharacter);
    static readonly Lazy<AudioClip> skinUnlocked = new(JingleSounds.SkinUnlocked);
    static readonly Lazy<AudioClip> powerUp = new(JingleSounds.PowerUp);
    static readonly Lazy<AudioClip> powerUpOver = new(JingleSounds.PowerUpOver);
    static readonly Lazy<AudioClip[]> coins = Set(JingleSounds.CoinSteps, JingleSounds.Coin);

    public static IReadOnlyList<AudioClip> BitHits => bitHits.Value;
    public static IReadOnlyList<AudioClip> MaleHurts => maleHurts.Value;
    public static IReadOnlyList<AudioClip> TargetAttack => targetAttack.Value;
    public static IReadOnlyList<AudioClip> TargetHit => targetHit.Value;
    public static IReadOnlyList<AudioClip> ShipSinkings => shipSinkings.Value;
    public static IReadOnlyList<AudioClip> Wooshs => wooshs.Value;

    /// <summary>The perfect chime at each step of a streak, the first perfect's first.</summary>
    public static IReadOnlyList<AudioClip> PerfectStreak => perfects.Value;
    public static AudioClip Footstep1 => footsteps.Value[0];
    public static AudioClip Footstep2 => footsteps.Value[1];
    public static AudioClip Tap => tap.Value;
    public static AudioClip BridgeFall => bridgeFall.Value;
    public static AudioClip Perfect => perfects.Value[0];
    public static AudioClip Sea => sea.Value;
    public static AudioClip StageRaise => stageRaise.Value;
    public static AudioClip LevelPassed1 => levelPassed1.Value;
    public static AudioClip LevelPassed2 => levelPassed2.Value;
    public static AudioClip BackHit => backHit.Value;
    public static AudioClip BombExplosion => bombExplosion.Value;
    public static AudioClip UnlockingCharacter => unlockingCharacter.Value;
    public static AudioClip SkinUnlocked => skinUnlocked.Value;
    public static AudioClip PowerUp => powerUp.Value;
    public static AudioClip PowerUpOver => powerUpOver.Value;
    public static AudioClip CoinCollect => coins.Value[0];

    /// <summary>The coin at each step of a run of coins, the first coin's first.</summary>
    public static IReadOnlyList<AudioClip> CoinRun => coins.Value;

    /// <summary>Every clip, the variants of each set included.</summary>
    public static IEnumerable<AudioClip> All =>
    [
        .. BitHits, .. MaleHurts, .. TargetAttack, .. TargetHit, .. ShipSinkings, .. Wooshs, Footstep1, Footstep2, Tap, BridgeFall,
        .. PerfectStreak, StageRaise, LevelPassed1, LevelPassed2, BackHit, BombExplosion, UnlockingCharacter, SkinUnlocked, PowerUp,
        PowerUpOver, .. CoinRun, Sea,
    ];

    /// <summary>Fills every clip slot of the audio manager.</summary>
    public static void Configure(AudioManager audio)
    {
        audio.bitHits = [.. BitHits];
        audio.maleHurts = [.. MaleHurts];
        audio.targetAttack = [.. TargetAttack];
        audio.targetHit = [.. TargetHit];
        audio.shipSinkings = [.. ShipSinkings];
        audio.wooshs = [.. Wooshs];
        audio.footstep1 = Footstep1;
        audio.footstep2 = Footstep2;
        audio.tap = Tap;
        audio.bridgeFall = BridgeFall;
        audio.perfect = Perfect;
        audio.perfectStreak = [.. PerfectStreak.Skip(1)];
        audio.sea = Sea;
        audio.stageRaise = StageRaise;
        audio.levelPassed1 = LevelPassed1;
        audio.levelPassed2 = LevelPassed2;
        audio.backHit = BackHit;
        audio.bombExplosion = BombExplosion;
        audio.unlockingCharacter = UnlockingCharacter;
        audio.skinUnlocked = SkinUnlocked;
        audio.powerUp = PowerUp;
        audio.powerUpOver = PowerUpOver;
        audio.coinCollect = CoinCollect;
        audio.coinRun = [.. CoinRun.Skip(1)];
    }

    static Lazy<AudioClip[]> Set(int count, Func<int, AudioClip> make) => new(() => [.. Enumerable.Range(0, count).Select(make)]);
}
