using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>
/// Every clip of the game, made in code the first time it is played or listened to, and handed
/// to the audio manager in one call that makes none of them (the level is ready to draw sooner;
/// the start-up worker makes them on the side). Sets with variants hold three clips (four guns,
/// two sinkings); the perfect chime has one clip for each step of a streak, the coin one for each
/// step of a run.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// The makers of these sets centre their pitch on index 1: bat hits come out at -0.45, 0 and
    /// +0.45 semitones. A fourth variant would sit off centre at +0.9, and the fourth hurt would
    /// reuse the first vowel, since there are three.
    /// </summary>
    const int Variants = 3;

    static readonly AudioClip[] bitHits = Set(Variants, ImpactSounds.BitHit);
    static readonly AudioClip[] maleHurts = Set(Variants, ImpactSounds.MaleHurt);
    static readonly AudioClip[] targetAttack = Set(4, ImpactSounds.CannonShot);
    static readonly AudioClip[] targetHit = Set(Variants, ImpactSounds.ShipHit);
    static readonly AudioClip[] shipSinkings = Set(2, ImpactSounds.ShipSinking);
    static readonly AudioClip[] wooshs = Set(Variants, WorldSounds.Woosh);
    static readonly AudioClip[] perfects = Set(JingleSounds.PerfectSteps, JingleSounds.Perfect);
    static readonly AudioClip sea = AudioClip.Deferred(WorldSounds.Sea);
    static readonly AudioClip[] footsteps = Set(2, WorldSounds.Footstep);
    static readonly AudioClip tap = AudioClip.Deferred(JingleSounds.Tap);
    static readonly AudioClip bridgeFall = AudioClip.Deferred(WorldSounds.BridgeFall);
    static readonly AudioClip stageRaise = AudioClip.Deferred(WorldSounds.StageRaise);
    static readonly AudioClip levelPassed1 = AudioClip.Deferred(JingleSounds.LevelPassed1);
    static readonly AudioClip levelPassed2 = AudioClip.Deferred(JingleSounds.LevelPassed2);
    static readonly AudioClip backHit = AudioClip.Deferred(ImpactSounds.BackHit);
    static readonly AudioClip bombExplosion = AudioClip.Deferred(ImpactSounds.BombExplosion);
    static readonly AudioClip unlockingCharacter = AudioClip.Deferred(JingleSounds.UnlockingCharacter);
    static readonly AudioClip skinUnlocked = AudioClip.Deferred(JingleSounds.SkinUnlocked);
    static readonly AudioClip powerUp = AudioClip.Deferred(JingleSounds.PowerUp);
    static readonly AudioClip powerUpOver = AudioClip.Deferred(JingleSounds.PowerUpOver);
    static readonly AudioClip[] coins = Set(JingleSounds.CoinSteps, JingleSounds.Coin);

    public static IReadOnlyList<AudioClip> BitHits => bitHits;
    public static IReadOnlyList<AudioClip> MaleHurts => maleHurts;
    public static IReadOnlyList<AudioClip> TargetAttack => targetAttack;
    public static IReadOnlyList<AudioClip> TargetHit => targetHit;
    public static IReadOnlyList<AudioClip> ShipSinkings => shipSinkings;
    public static IReadOnlyList<AudioClip> Wooshs => wooshs;

    /// <summary>The perfect chime at each step of a streak, the first perfect's first.</summary>
    public static IReadOnlyList<AudioClip> PerfectStreak => perfects;
    public static AudioClip Footstep1 => footsteps[0];
    public static AudioClip Footstep2 => footsteps[1];
    public static AudioClip Tap => tap;
    public static AudioClip BridgeFall => bridgeFall;
    public static AudioClip Perfect => perfects[0];
    public static AudioClip Sea => sea;
    public static AudioClip StageRaise => stageRaise;
    public static AudioClip LevelPassed1 => levelPassed1;
    public static AudioClip LevelPassed2 => levelPassed2;
    public static AudioClip BackHit => backHit;
    public static AudioClip BombExplosion => bombExplosion;
    public static AudioClip UnlockingCharacter => unlockingCharacter;
    public static AudioClip SkinUnlocked => skinUnlocked;
    public static AudioClip PowerUp => powerUp;
    public static AudioClip PowerUpOver => powerUpOver;
    public static AudioClip CoinCollect => coins[0];

    /// <summary>The coin at each step of a run of coins, the first coin's first.</summary>
    public static IReadOnlyList<AudioClip> CoinRun => coins;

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

    static AudioClip[] Set(int count, Func<int, AudioClip> make) => [.. Enumerable.Range(0, count).Select(i => AudioClip.Deferred(() => make(i)))];
}
