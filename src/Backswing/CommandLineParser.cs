/*
 * Turns the argument list into one immutable CommandLineOptions, or stops at the first problem
 * with a CommandLineException. Parse walks the arguments from left to right: Split separates a
 * name from an inline value, Apply returns a copy of the options with that one setting changed,
 * and a ValueReader made for the option fetches its value and reports how far it read. Rules on
 * which options go together wait for Check, after the walk, so the order of the options does not
 * matter. Nothing here acts on an option; the only look outside the arguments is PathText asking
 * whether a path exists.
 */
using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>Reads the command line into options; anything it does not understand is a CommandLineException with a one-line message.</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// The defaults in this text are typed by hand: 600 frames, 540x960 and skill 0.5 repeat
    /// DefaultHeadlessFrames, DefaultWidth, DefaultHeight and BotPolicy.DefaultSkill, so a change
    /// there needs one here too. An option is recognised by its arm in Apply, not by being listed
    /// here.
    /// </summary>
    public const string Usage = """
        Backswing: a one-finger arcade game. Swing the bat, send the balls back, sink the ships.

        Usage: Backswing [options]
          --help, -h             show this text and exit
          --version              print the game's version and exit
          --headless             run without a window (fixed 1/60 s frames, no sound device)
          --frames N             stop after N frames (headless default: 600)
          --seed S               seed the game's random source (a whole number)
          --data-dir DIR         keep progress and preferences in DIR
          --size WxH             window size in pixels (default: the size it was left at, or 540x960)
          --screenshot FILE      save the window as a PNG after the last frame (window only)
          --report FILE          write a JSON summary of the run (frames, times, speed)
          --sound-out FILE.wav   also write the game's mix, as the speakers would play it, to a WAV file
          --gallery DIR          draw each screen in a typical state into DIR/NAME.png and exit (window only)
          --cohort NAME          the player cohort the services report
          --record FILE          write what the run needs to be played again (a replay) to FILE
          --replay FILE          play a recorded run again, to the same end (headless with --headless)
          --autoplay [idle|sweep|aim|human[:SKILL]]  a bot plays (aim, the default: it aims
                                 every ball; idle: it presses the buttons but never steers;
                                 sweep: it drags left and right without aiming; human: it aims
                                 with a human's reaction time, errors and hand, SKILL 0 to 1,
                                 default 0.5)
          --levels N             play until N levels have been passed, then stop; headless with no
                                 --frames at most N x 18000 frames (five simulated minutes a level);
                                 a run that stops short says so and exits 1
          --ads complete|skip|fail   how an advert break ends (default: complete)
          --console              open the tester's console at start (also: ` or F1 in the window)
          --balance LEVELS       the designer's balance report instead of the game: every level
                                 (N for 1 to N, or A-B) x seed x bot played headless on all
                                 cores, from a fresh record at that level, five simulated
                                 minutes at most each; writes DIR/balance.csv and DIR/balance.png
          --seeds N              balance report: seeds 1 to N for every level (default 3)
          --policies LIST        balance report: the bots, comma-separated (default
                                 idle,sweep,human:0.3,human:0.7,aim)
          --out DIR              balance report: the folder it writes to (needed)
        """;

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // Names are compared by exact case, here and in Apply, so --Seed is not a second --seed
        // but an unknown option.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // The name is already cut from its value, so --seed=1 followed by --seed 2 counts as a
            // repeat. -h and --help are different names and may stand together.
            if (!seen.Add(name)) throw new CommandLineException($"{Quote.Clip(name)} is given more than once");
            var reader = new ValueReader(name, args, inlineValue, i);
            options = Apply(options, name, reader);
            // Must follow Apply, which is what moves the reader. With --frames 60 --headless the
            // reader starts at 0 and takes 60 at index 1; i becomes 1 and the loop steps on to 2,
            // so the value is not read as an option.
            i = reader.Index;
        }
        Check(options);
        return options;
    }

    static (string Name, string? Value) Split(string arg)
    {
        // The one short option: what a player tries first when asking a program for help.
        if (arg == "-h") return (arg, null);
        // A bare -- has length 2 and is refused here too, as is a stray word that no option took
        // as its value.
        if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            throw new CommandLineException($"unexpected argument '{Quote.Clip(arg)}' (options start with --; see --help)");
        // Only the first equals sign splits, so --out=a=b gives the value a=b. With --out= the
        // value is an empty string, not null, so it still counts as given inline and the next
        // argument is left alone.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    /// <summary>
    /// The four balance options each build on the Balance already there, or on a new one, so they
    /// can come in any order without wiping each other's settings.
    /// </summary>
    static CommandLineOptions Apply(CommandLineOptions o, string name, ValueReader value) => name switch
    {
        "--help" or "-h" => value.None(o with { Help = true }),
        "--version" => value.None(o with { Version = true }),
        "--headless" => value.None(o with { Headless = true }),
        "--frames" => o with { Frames = PositiveInt(name, value.Required()) },
        "--seed" => o with { Seed = Int(name, value.Required()) },
        "--data-dir" => o with { DataDir = PathText(name, value.Required()) },
        "--size" => Size(o, value.Required()),
        "--screenshot" => o with { Screenshot = PathText(name, value.Required()) },
        "--report" => o with { Report = PathText(name, value.Required()) },
        "--sound-out" => o with { SoundOut = PathText(name, value.Required()) },
        "--gallery" => o with { Gallery = PathText(name, value.Required()) },
        "--cohort" => o with { Cohort = Text(name, value.Required()) },
        "--record" => o with { Record = PathText(name, value.Required()) },
        "--replay" => o with { Replay = PathText(name, value.Required()) },
        "--autoplay" => Autoplay(o, value.OptionalWhere(BotPolicy.Names)),
        "--levels" => o with { Levels = PositiveInt(name, value.Required()) },
        "--ads" => o with { Ads = Ads(value.Required()) },
        "--console" => value.None(o with { Console = true }),
        "--balance" => o with { Balance = (o.Balance ?? new BalanceOptions()) with { Levels = BalanceOptions.ParseLevels(value.Required()) } },
        "--seeds" => o with { Balance = (o.Balance ?? new BalanceOptions()) with { Seeds = PositiveInt(name, value.Required()) } },
        "--policies" => o with { Balance = (o.Balance ?? new BalanceOptions()) with { Policies = BalanceOptions.ParsePolicies(value.Required()) } },
        "--out" => o with { Balance = (o.Balance ?? new BalanceOptions()) with { Out = Text(name, value.Required()) } },
        _ => throw new CommandLineException($"unknown option {Quote.Clip(name)} (see --help)"),
    };

    /// <summary>--autoplay alone is the aiming bot.</summary>
    static CommandLineOptions Autoplay(CommandLineOptions o, string? word)
    {
        if (word == null) return o with { Autoplay = AutoplayMode.Play };
        // A bad word gets here inline (--autoplay=fly) or as human: with a bad skill (human:2),
        // which BotPolicy.Names accepts by its prefix alone. Any other following word is not taken
        // as the value, and Parse meets it as the next argument.
        var policy = BotPolicy.Parse(word, out var error) ?? throw new CommandLineException("--autoplay: " + error);
        // For bots other than human the skill is just BotPolicy's default.
        return o with { Autoplay = policy.Mode, AutoplaySkill = policy.Skill };
    }

    static void Check(CommandLineOptions o)
    {
        // Runs first, so a balance run mixed with other options is told about --balance rather
        // than about one of the pairs below.
        CheckBalance(o);
        // A replay brings its own seed, options and inputs; anything that would change them has no place beside it.
        if (o.Replay != null && (o.Record != null || o.Autoplay != AutoplayMode.Off || o.Seed != null || o.Cohort != null || o.Ads != null
            || o.Frames != null || o.Levels != null || o.SizeGiven || o.Gallery != null || o.Console))
            throw new CommandLineException("--replay plays the run as it was recorded; it takes only --headless, --data-dir, --report, --screenshot and --sound-out beside it");
        if (o.Record != null && o.Gallery != null)
            throw new CommandLineException("--gallery is not a run to record");
        if (o.Headless && o.Screenshot != null)
            throw new CommandLineException("--screenshot needs a window; leave out --headless to take one");
        // The gallery plays every screen on fresh temporary folders, so it never touches a player's progress.
        if (o.Gallery != null && (o.Headless || o.Screenshot != null || o.Autoplay != AutoplayMode.Off || o.Frames != null || o.Levels != null
            || o.SoundOut != null || o.DataDir != null || o.Cohort != null || o.Ads != null || o.Console))
            throw new CommandLineException("--gallery draws the screens by itself in a window; it takes only --size, --seed and --report beside it");
    }

    /// <summary>The balance report plays its own headless scenes on fresh folders; it takes only its own options.</summary>
    static void CheckBalance(CommandLineOptions o)
    {
        if (o.Balance is not { } balance) return;
        // Any of the four options makes Balance non-null, so missing Levels means one of the other
        // three came without --balance. BalanceReport.Run uses Levels and Out with no null test of
        // its own and relies on this check and the next.
        if (balance.Levels == null) throw new CommandLineException("--seeds, --policies and --out belong to --balance LEVELS");
        if (balance.Out == null) throw new CommandLineException("--balance needs --out DIR, the folder for balance.csv and balance.png");
        // Record equality compares every property with its default once Balance is cleared, so a
        // property added to CommandLineOptions is covered with no change here. Even --size 540x960
        // is noticed, because SizeGiven is then true.
        if (o with { Balance = null } != new CommandLineOptions())
            throw new CommandLineException("--balance plays its own runs; it takes only --seeds, --policies and --out beside it");
    }

    /// <summary>
    /// A leading sign is allowed, so -5 is a valid seed. A number outside the range of int fails to
    /// parse and gets the same message as a word.
    /// </summary>
    static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new CommandLineException($"{name} needs a whole number, not '{Quote.Clip(text)}'");

    static int PositiveInt(string name, string text)
    {
        // NumberStyles.None takes digits only, so +5, -5 and 5 with a space beside it all fail.
        // Failure and overflow become 0, which leaves one test to refuse them together with a
        // typed 0.
        var n = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return n > 0 ? n : throw new CommandLineException($"{name} needs a whole number above 0, not '{Quote.Clip(text)}'");
    }

    /// <summary>
    /// The text comes back as typed, without trimming; only an empty or blank value is refused.
    /// </summary>
    static string Text(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{name} needs a value") : text;

    /// <summary>
    /// A file or folder name. Bytes that are not UTF-8 reach the program as U+FFFD, and a folder
    /// made from that text would be another folder than the one named, so such a name is refused,
    /// unless something by that very name is already there.
    /// </summary>
    static string PathText(string name, string text)
    {
        // Called only for its exception on a blank value; the result is the same text.
        Text(name, text);
        // Path.Exists is true for a file or a folder, so a name that really contains U+FFFD can
        // still be used once it exists.
        if (text.Contains('\uFFFD', StringComparison.Ordinal) && !Path.Exists(text))
            throw new CommandLineException($"{name} '{Quote.Clip(text)}': the name is not valid UTF-8 text, so the game cannot make it as it was typed");
        return text;
    }

    static CommandLineOptions Size(CommandLineOptions o, string text)
    {
        // Anything but exactly two parts falls through to the exception: 540 gives one part and
        // 1x2x3 gives three.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && IsWindowSide(w) && IsWindowSide(h))
            return o with { Width = w, Height = h, SizeGiven = true };
        throw new CommandLineException($"--size needs WIDTHxHEIGHT in pixels, each {WindowPlacement.MinSide} to {WindowPlacement.MaxSide} (like 540x960), not '{Quote.Clip(text)}'");
    }

    /// <summary>A window side the game opens and remembers alike.</summary>
    static bool IsWindowSide(int pixels) => pixels is >= WindowPlacement.MinSide and <= WindowPlacement.MaxSide;

    static AdOutcome Ads(string text) =>
        AdsOption.Parse(text) ?? throw new CommandLineException($"--ads needs complete, skip or fail, not '{Quote.Clip(text)}'");

    /// <summary>Hands out the value of one option: given inline (--x=v) or as the next argument.</summary>
    sealed class ValueReader(string name, IReadOnlyList<string> args, string? inline, int index)
    {
        /// <summary>
        /// Begins at the option's own argument and moves on by one at most, when the value is taken
        /// from the next argument.
        /// </summary>
        public int Index { get; private set; } = index;

        public string Required()
        {
            if (inline != null) return inline;
            // A following argument that starts with -- counts as the next option, so --data-dir
            // --headless reports a missing value instead of using --headless as the folder. A
            // value that does start that way has to be given inline; -5 passes either way.
            if (Index + 1 >= args.Count || args[Index + 1].StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"{name} needs a value (see --help)");
            return args[++Index];
        }

        /// <summary>Takes the next argument only when the option would take it as its value; null when none follows.</summary>
        public string? OptionalWhere(Func<string, bool> takes)
        {
            // An inline value skips the takes test, so a wrong one is reported by the option's own
            // parser instead of being left over.
            if (inline != null) return inline;
            if (Index + 1 < args.Count && takes(args[Index + 1])) return args[++Index];
            return null;
        }

        /// <summary>
        /// The changed options are built before this call and handed back only if no inline value
        /// came with the flag; --headless=1 and --headless= are both refused.
        /// </summary>
        public CommandLineOptions None(CommandLineOptions result) =>
            inline == null ? result : throw new CommandLineException($"{name} takes no value");
    }
}
