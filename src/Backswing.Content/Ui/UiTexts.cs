/*
 * Keeps the wording of the game's screens apart from the code that places it. The layouts read
 * these fields while they build a screen, and pass some, such as On, Off and SoundLost, to
 * components that hold them for later. Nothing here measures a text: its box is sized in the
 * layout, so a longer wording has to be checked there. The constants are compiled into the code
 * that uses them, so another assembly shows a changed one only after it is rebuilt.
 */
namespace Backswing.Content.UI;

/// <summary>The game's own words on its screens.</summary>
public static class UiTexts
{
    public const string Title = "BACKSWING";
    public const string Tagline = "Send every ball back. Sink every ship.";
    public const string Play = "PLAY";
    public const string SteerHint = "DRAG LEFT AND RIGHT";
    public const string SteerHintSmall = "to move and meet the balls";
    public const string KeysSteerHint = "or steer with the arrow keys or A and D";
    /// <summary>
    /// Enter works through the MainButton that UiStyle.Main adds, so this hint holds only on a
    /// screen whose play button has one.
    /// </summary>
    public const string KeysHint = "or steer with the arrows or A and D, Enter to play";
    public const string Best = "BEST";
    public const string NewBest = "NEW BEST!";
    public const string Level = "LEVEL";
    public const string Training = "TRAINING";
    public const string Complete = "COMPLETE!";
    public const string Next = "NEXT LEVEL";
    public const string NewCharacterIn = "NEW CHARACTER IN";
    public const string Win = "WIN";
    public const string Wins = "WINS";
    public const string Unlocking = "SOMETHING NEW IS COMING...";
    public const string NewCharacter = "NEW CHARACTER!";
    /// <summary>
    /// Caption of the reveal's 680 by 210 button. UiStyle sets it at size 84 and caps its width at
    /// 491; by EstimatedWidth these 7 characters take about 376, and 10 would pass the cap.
    /// </summary>
    public const string PlayOn = "PLAY ON";
    public const string Continue = "CONTINUE?";
    public const string WatchVideo = "WATCH VIDEO";
    public const string KeepYourScore = "Keep your score and lives back";
    public const string NoThanks = "NO THANKS";
    public const string GameOver = "GAME OVER";
    public const string OutOfLives = "The ships got you";
    public const string OnLevel = "on level";
    public const string BigBat = "BIG BAT";
    public const string Spin = "SPIN";
    public const string Clones = "CLONES";
    public const string TryAgain = "TRY AGAIN";
    public const string Settings = "SETTINGS";
    public const string Paused = "PAUSED";
    public const string Resume = "RESUME";
    public const string Quit = "QUIT";
    public const string Stay = "STAY";
    /// <summary>
    /// The state label is 130 wide at size 44, about 28 a letter by EstimatedWidth: LOST takes
    /// about 113, while five letters would need about 141.
    /// </summary>
    public const string On = "ON";
    public const string Off = "OFF";

    /// <summary>Beside SOUND when the sound is on but its device stopped mid-run: the silence is the machine's, not the setting's.</summary>
    public const string SoundLost = "LOST";
    public const string QuitQuestion = "QUIT THE GAME?";
    public const string ProgressSaved = "Your progress is saved.";
    public const string PauseKeys = "Esc or P to resume";
    public const string Privacy = "PRIVACY";
    /// <summary>
    /// A settings row gives its caption 420 at size 46, about 29 a character, so 14 characters fit
    /// and these 13 take about 383.
    /// </summary>
    public const string ReducedMotion = "LESS FLASHING";
    public const string Sea = "SEA";
    public const string ShapeMarkers = "SHAPE MARKERS";
    public const string Ok = "OK, LET'S PLAY";
    public const string LearnMore = "LEARN MORE";
    public const string Back = "BACK";
    // Two lines, so the note keeps a readable size on the card's width.
    public const string NoTrackingNote = "No ad tracking: adverts here are\nshort local breaks, never personalised.";

    /// <summary>Praise for a perfect streak, in order: the first perfect hit takes the first word.</summary>
    public static readonly string[] PerfectWords = ["PERFECT!", "GREAT!", "AWESOME!", "AMAZING!", "INCREDIBLE!", "UNSTOPPABLE!", "LEGENDARY!"];

    /// <summary>
    /// The line breaks are typed in, and two spaces indent the lines that carry on a dashed entry.
    /// The opening count must match the dashed entries, and the text must change with what the game
    /// stores or sends.
    /// </summary>
    public const string PrivacyBody =
        "Backswing keeps three things, only on this computer:\n" +
        "\n" +
        "- your saved record: level, best score, runs\n" +
        "  played and your sound and vibration choices\n" +
        "- a few preferences: play-time clocks and\n" +
        "  the test group, if one was set\n" +
        "- a local analytics file: a diary of your runs\n" +
        "  (levels started, passed and lost)\n" +
        "\n" +
        "Nothing is sent anywhere. There are no\n" +
        "accounts, no tracking and no online services.";

    public const string PrivacyDetailsHeading = "Where it is kept:";

    /// <summary>
    /// "That folder" makes sense only with the folder shown above it, under PrivacyDetailsHeading.
    /// </summary>
    public const string PrivacyDetailsTail = "Delete that folder to forget everything.";
}
