using Backswing.Game.Services;

namespace Backswing;

/// <summary>What the command line asked for; every option is optional.</summary>
internal sealed record CommandLineOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultHeadlessFrames = 600;

    public bool Help { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes (headless: DefaultHeadlessFrames).</summary>
    public int? Frames { get; init; }

    /// <summary>The random seed; null picks one (headless runs use 1, so they repeat).</summary>
    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>--size was given: it wins over the size the window was left at.</summary>
    public bool SizeGiven { get; init; }

    public string? Screenshot { get; init; }

    public string? Report { get; init; }

    /// <summary>Write the game's mix to this WAV file as well; null writes none.</summary>
    public string? SoundOut { get; init; }

    /// <summary>Draw every screen into this folder and exit; null plays the game.</summary>
    public string? Gallery { get; init; }

    public string? Cohort { get; init; }

    /// <summary>Write what the run needs to be played again to this file; null records nothing.</summary>
    public string? Record { get; init; }

    /// <summary>Play this recorded run again instead of a new one; null plays the game.</summary>
    public string? Replay { get; init; }

    public AutoplayMode Autoplay { get; init; } = AutoplayMode.Off;

    /// <summary>The human bot's skill, 0 to 1 (--autoplay human:SKILL).</summary>
    public float AutoplaySkill { get; init; } = BotPolicy.DefaultSkill;

    /// <summary>Play the balance report instead of the game; null plays the game.</summary>
    public BalanceOptions? Balance { get; init; }

    /// <summary>Stop after this many levels passed; null plays on.</summary>
    public int? Levels { get; init; }

    /// <summary>How advert breaks end; null lets them run as they would for a player.</summary>
    public AdOutcome? Ads { get; init; }

    /// <summary>Opens the tester's console over the first screen.</summary>
    public bool Console { get; init; }

    public int HeadlessFrames => Frames ?? DefaultHeadlessFrames;
}
