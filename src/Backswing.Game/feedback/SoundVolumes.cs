namespace Backswing.Game.Feedback;

/// <summary>
/// The volume factor of every effect. The clips are made to sound right at these factors, so
/// the scene's sounds read them too when they set each clip's loudness.
/// </summary>
public static class SoundVolumes
{
    public const float Tap = 1f;
    public const float BitHit = 1.3f;
    public const float MaleHurt = 0.6f;
    public const float TargetAttack = 0.5f;
    public const float TargetHit = 0.3f;

    /// <summary>A ship going down: under the hit that sank it.</summary>
    public const float ShipSinking = 0.8f;
    public const float StageRaise = 0.7f;
    public const float BridgeFall = 0.8f;
    public const float CoinCollect = 0.85f;
    public const float Perfect = 0.8f;
    public const float PowerUp = 1.3f;
    public const float PowerUpOver = 1.3f;
    public const float BombExplosion = 0.5f;
    public const float UnlockingCharacter = 2f;
    public const float BackHit = 0.5f;
    public const float SkinUnlocked = 1.3f;

    /// <summary>The short sting under the reveal of a character.</summary>
    public const float LevelPassed1WithUnlock = 0.9f;

    public const float LevelPassed1 = 1.2f;
    public const float LevelPassed2 = 1.3f;

    /// <summary>The optional loops sit well under the effects: they come often and mean little.</summary>
    public const float Footstep = 0.6f;

    public const float Woosh = 0.35f;

    /// <summary>The sea's bed, far under everything.</summary>
    public const float Sea = 0.5f;
}
