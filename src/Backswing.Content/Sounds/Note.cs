namespace Backswing.Content.Sounds;

/// <summary>Pitches of the equal-tempered scale, counted in semitones from A4 (440 Hz).</summary>
public static class Note
{
    public const int C5 = 3;
    public const int E5 = 7;
    public const int G5 = 10;
    public const int B5 = 14;
    public const int C6 = 15;
    public const int E6 = 19;
    public const int G6 = 22;
    public const int C7 = 27;

    public static float Hz(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
