/*
 * Turns the program's argument list into one immutable LaunchOptions record, or into null plus a
 * one-line error. CommandLine.Parse walks the arguments once, and a local function hands each
 * option its value while moving the loop index past it. Every accepted option replaces the record
 * with a changed copy; the first bad one ends parsing through Fail. Once the loop is done, a chain
 * of checks refuses combinations that cannot work together, so the order of options on the command
 * line does not matter to them. The small helpers at the end only judge text: they open no file
 * and look at no folder.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Game.Bot;
using Glamstride.Game.Levels;
using Glamstride.Game.Runner;

namespace Glamstride.Desktop;

/// <summary>What the player or a script asked for on the command line; <see cref="CommandLine.Parse"/> makes it.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// The usage text and the --size error spell out 540x960 by hand, so a change to these two
    /// constants has to be made there as well.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>
    /// Help or version makes Parse skip the checks on combinations, so with either one set the
    /// other properties may contradict each other.
    /// </summary>
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>
    /// Null when the option was not given; an empty folder name is refused, so a set value has at
    /// least one character.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// The full int range is allowed, negative numbers and zero included, so null is the only sign
    /// that no seed was given.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// From --size the width lies between MinWidth and MaxSide and the height between MinHeight and
    /// MaxSide; without it the defaults stand and SizeGiven stays false.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>The size came from --size and wins over the size the window remembers.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Needs Frames, which tells which frame to save, and a window, so Parse refuses it together
    /// with Headless.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Without a window nobody can close the run, so Parse wants something that ends it: Frames,
    /// Levels or a replay file.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>The level set to play instead of the remote configuration's.</summary>
    public int? StageSet { get; init; }
    /// <summary>The runner's speed instead of the remote configuration's.</summary>
    public float? GameSpeed { get; init; }
    /// <summary>The renderer's showcase instead of the game.</summary>
    public bool Demo { get; init; }
    /// <summary>The game plays itself.</summary>
    public bool Bot { get; init; }
    /// <summary>With the bot: stop after this many level results.</summary>
    public int? Levels { get; init; }
    /// <summary>Frames unpaced and measured; one line of figures at the end.</summary>
    public bool Perf { get; init; }
    /// <summary>With the bot: how well it plays.</summary>
    public BotSkill BotSkill { get; init; } = BotSkill.Perfect;
    /// <summary>Play every template with each skill and print the fall and outfit rates.</summary>
    public bool Difficulty { get; init; }
    /// <summary>With <see cref="Difficulty"/>: plays per template and skill.</summary>
    public int Seeds { get; init; } = DifficultySurvey.DefaultSeeds;
    /// <summary>Draw one template from above: its set and stage.</summary>
    public (int Set, int Stage)? LevelMap { get; init; }
    /// <summary>Where <see cref="LevelMap"/> or <see cref="LevelSheet"/> writes its PNG.</summary>
    public string? PicturePath { get; init; }
    /// <summary>Draw every template of every set on one sheet.</summary>
    public bool LevelSheet { get; init; }
    /// <summary>Play the scripted moments in the window and write one picture of each to this folder.</summary>
    public string? GalleryDir { get; init; }
    /// <summary>Write every sound and the tune to WAV files in this folder and exit.</summary>
    public string? SoundsDir { get; init; }
    /// <summary>Record the run's input and state checks to this replay file.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this replay file instead of the player's game.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>With a replay in the window: a PNG every this many frames into <see cref="ReplayPicturesDir"/>.</summary>
    public int? ReplayPictureEvery { get; init; }
    /// <summary>
    /// Set by the same option as ReplayPictureEvery, so the two are either both null or both
    /// filled.
    /// </summary>
    public string? ReplayPicturesDir { get; init; }
    /// <summary>Play the player's own set (<c>--stage-set mine</c>), with its own progress.</summary>
    public bool OwnLevels { get; init; }
    /// <summary>Open the level editor: on "" an empty level, on SET/STAGE a copy of that template, else on that file.</summary>
    public string? Edit { get; init; }
}

/// <summary>Turns the arguments of <c>glamstride</c> into <see cref="LaunchOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLine
{
    // The smallest window the picture stays readable in; the window cannot be dragged smaller either.
    public const int MinWidth = 270;
    /// <summary>
    /// With MinWidth this is exactly half the default size, 270x480 against 540x960, so the
    /// smallest window keeps the same shape.
    /// </summary>
    public const int MinHeight = 480;
    /// <summary>
    /// The limit is inclusive and applies to each side by itself, so 16384x16384 is accepted and
    /// 16385x960 is not.
    /// </summary>
    private const int MaxSide = 16384;
    /// <summary>
    /// Inclusive as well: --seeds 1000 passes and --seeds 1001 is refused.
    /// </summary>
    private const int MaxSeeds = 1000;

    /// <summary>
    /// Plain text with nothing filled in from the code. The sets 0 to 4, the speeds 2 to 20, the 30
    /// frames left out and the 20 default plays are typed by hand, and must be kept in step with
    /// the checks and constants that decide them.
    /// </summary>
    public const string Usage =
        """
        Usage: glamstride [options]

          --help               show this help and exit
          --version            show the version and exit
          --data-dir DIR       keep progress, configuration and logs in DIR
          --seed N             seed the game's randomness (a run can then be replayed)
          --size WxH           window size in pixels (default 540x960)
          --frames N           stop after N frames
          --screenshot PATH    with --frames: save the last frame as a PNG at PATH
          --headless           no window: run fixed 1/60 s frames as fast as possible (needs --frames)
          --stage-set N        play level set N (0 to 4) instead of the remote configuration's;
                               mine plays your own levels from the editor, with their own progress
          --edit [S/N | FILE]  open the level editor on a copy of stage N of set S, on a level
                               file, or on an empty level
          --game-speed X       run at speed X (2 to 20) instead of the remote configuration's
          --demo               show the renderer's showcase scene instead of the game
          --bot                the game plays itself, in the window or with --headless
          --levels N           with --bot: stop after N level results and print them
          --perf               with --frames N: run the window unpaced and print one line of
                               frame figures, leaving out the first 30 frames
          --bot-skill NAME     with --bot: perfect (default), casual, novice or person
          --difficulty         play every template with each skill and print fall and outfit rates
                               beside each template's clearance, warning time and decisions
                               (with --stage-set N: that set only; with --seeds N: N plays, default 20)
          --level-map S/N PATH draw stage N of level set S from above as a PNG at PATH
          --level-sheet PATH   draw every template of every set on one PNG sheet at PATH
          --gallery DIR        play scripted moments in the window and save a PNG of each in DIR
          --export-sounds DIR  write every sound, the tune and one level's mix as WAV files to DIR, with their levels
          --record FILE        record the run (also with --bot) as a replay file
          --replay FILE        play a replay in the window (space pauses, right arrow steps,
                               1/2/4 set the speed, Esc leaves) or with --headless, checking it
          --screenshot-every K DIR  with --replay in the window: save a PNG every K frames in DIR

        Each option may be given once; a value follows as --name VALUE or --name=VALUE.

        Keys: Left/Right or A/D steer, Space or Enter taps and holds, the arrows move through the
        shop and the start screen's buttons, Esc opens the pause menu, F11 or Alt+Enter toggles
        fullscreen, M mutes, F12 saves a screenshot.
        """;

    /// <summary>The options, or null with <paramref name="error"/> set to one line for the player.</summary>
    // Runs once, at start: compiled quickly rather than well, where a method with a loop would
    // otherwise be optimised before its first call, on the way to the first frame.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts with the defaults from the property initialisers, so an option that is not given
        // keeps its default without further work.
        var o = new LaunchOptions();
        // Stays null on the successful way out; only Fail puts a message here.
        error = null;
        // Holds the option names seen so far, compared by exact case. It is also read after the
        // loop, where it tells an option given with its default value from one not given at all.
        var given = new HashSet<string>(StringComparer.Ordinal);
        // Value() below also advances i when it takes the next argument, so the loop does not meet
        // that value again as an option.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // --name=value is the same as --name value.
            string? inline = null;
            // The first equals sign splits, so --data-dir=a=b gives the value "a=b". The name must
            // have at least one character after the dashes: in --=x the sign is at index 2, the
            // text stays whole and ends as an unknown option.
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2) (arg, inline) = (arg[..equals], arg[(equals + 1)..]);
            // Hands out the current option's next value, or null if there is none. It works on
            // this pass's inline and on the loop's i, so each call uses something up, and options
            // with two values depend on the order of their calls.
            string? Value()
            {
                if (inline is not null)
                {
                    // Cleared once taken, for two reasons: a second call then moves on to the next
                    // argument, so --level-map=0/7 map.png works, and the check after the switch
                    // can tell that the value was used.
                    var v = inline;
                    inline = null;
                    return v;
                }
                // Two dashes mark the next option and are not taken as a value, while one dash is,
                // so --seed -5 works. A value that itself begins with two dashes has to be written
                // as --name=VALUE.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            // Given twice, one of the two would be dropped without a word.
            if (IsOption(arg) && !given.Add(arg == "-h" ? "--help" : arg)) return Fail($"{arg} is given twice; give it once", out error);
            // Names match by exact case. A case that needs a value must ask Value() for it; one
            // that does not ask leaves an inline value behind, which is refused after the switch.
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake in a later argument is still
                    // reported instead of the help.
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--demo":
                    o = o with { Demo = true };
                    break;
                case "--bot":
                    o = o with { Bot = true };
                    break;
                case "--perf":
                    o = o with { Perf = true };
                    break;
                case "--levels":
                    // A missing value arrives as null, which TryParse refuses like bad text, so
                    // one message covers both. NumberStyles.None takes digits only: "+5", "-5" and
                    // " 5" fail, and so does a number too large for an int.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int levels) || levels < 1)
                        return Fail($"--levels needs a whole number from 1 to {int.MaxValue}", out error);
                    o = o with { Levels = levels };
                    break;
                case "--bot-skill":
                    var skillName = Value();
                    // The null test comes first, so Named is asked only when there is a name to
                    // look up.
                    if (skillName is null || BotSkill.Named(skillName) is not { } skill)
                        return Fail($"--bot-skill needs one of {string.Join(", ", BotSkill.All.Select(k => k.Name))}", out error);
                    o = o with { BotSkill = skill };
                    break;
                case "--difficulty":
                    o = o with { Difficulty = true };
                    break;
                case "--seeds":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int seeds) || seeds < 1 || seeds > MaxSeeds)
                        return Fail($"--seeds needs a whole number from 1 to {MaxSeeds}", out error);
                    o = o with { Seeds = seeds };
                    break;
                case "--level-map":
                    // Must be read before the path: the first call to Value() gives SET/STAGE and
                    // the next one the file.
                    var which = Value();
                    if (!TryParseSetStage(which, out int mapSet, out int mapStage))
                        return Fail($"--level-map needs SET/STAGE with SET from 0 to 4 and STAGE from 1, e.g. 0/7 (got '{which}')", out error);
                    if (Value() is not { } mapPath || !IsPng(mapPath))
                        return Fail("--level-map needs a PNG path after SET/STAGE", out error);
                    // PicturePath is shared with --level-sheet, so with both options the later
                    // path would replace the earlier one; the check after the loop refuses that
                    // pair.
                    o = o with { LevelMap = (mapSet, mapStage), PicturePath = mapPath };
                    break;
                case "--level-sheet":
                    if (Value() is not { } sheetPath || !IsPng(sheetPath))
                        return Fail("--level-sheet needs a path ending in .png", out error);
                    o = o with { LevelSheet = true, PicturePath = sheetPath };
                    break;
                case "--edit":
                    // The value is optional: in --edit --size 540x960 the next argument is an
                    // option, Value() gives null, and the empty text stands for an empty level.
                    // Whether the text names a template or a file is not decided here.
                    o = o with { Edit = Value() ?? "" };
                    break;
                case "--stage-set":
                    var setName = Value();
                    // This name has to be tested before the number parse, which would refuse it.
                    // StageSet is filled here too, so later checks on StageSet also see the
                    // player's own set.
                    if (setName == PlayerLevels.SetName)
                    {
                        o = o with { StageSet = PlayerLevels.PlaysAsSet, OwnLevels = true };
                        break;
                    }
                    // No test for a lower bound is needed, because digits without a sign cannot
                    // give a negative number.
                    if (!int.TryParse(setName, NumberStyles.None, CultureInfo.InvariantCulture, out int set) || set > 4)
                        return Fail("--stage-set needs a level set from 0 to 4, or mine", out error);
                    o = o with { StageSet = set };
                    break;
                case "--game-speed":
                    // Text such as 7.5 or 1e1 parses, a leading sign does not. The invariant
                    // culture keeps the point as decimal separator on every system, in the error
                    // message as well. SpeedConfig decides the range.
                    if (!float.TryParse(Value(), NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out float speed)
                        || !SpeedConfig.IsPlayable(speed))
                        return Fail(string.Create(CultureInfo.InvariantCulture, $"--game-speed needs a speed from {SpeedConfig.MinGameSpeed} to {SpeedConfig.MaxGameSpeed}, e.g. 7.5"), out error);
                    o = o with { GameSpeed = speed };
                    break;
                case "--data-dir":
                    // The pattern refuses both a missing value and an empty one, as in --data-dir=
                    // with nothing after the sign.
                    if (Value() is not { Length: > 0 } dir) return Fail($"{arg} needs a folder", out error);
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    // Unlike the counts, a seed may carry a sign, so -5 is valid here.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}", out error);
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail($"--frames needs a whole number from 1 to {int.MaxValue}", out error);
                    o = o with { Frames = frames };
                    break;
                case "--size":
                    var size = Value();
                    // Form and range are tested apart to give different messages: 540 alone fails
                    // here, while 200x960 parses and is then refused as too narrow.
                    if (!TryParseSize(size, out int w, out int h))
                        return Fail($"--size needs WIDTHxHEIGHT, e.g. 540x960 (got '{size}')", out error);
                    if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
                        return Fail($"--size {w}x{h} is outside {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}", out error);
                    // SizeGiven is set even when the size equals the default, since a size asked
                    // for must still win over the remembered one.
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--gallery":
                    if (Value() is not { Length: > 0 } gallery) return Fail("--gallery needs a folder", out error);
                    o = o with { GalleryDir = gallery };
                    break;
                case "--export-sounds":
                    if (Value() is not { Length: > 0 } sounds) return Fail("--export-sounds needs a folder", out error);
                    o = o with { SoundsDir = sounds };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot) return Fail("--screenshot needs a file path", out error);
                    if (!IsPng(shot))
                        return Fail($"--screenshot writes PNG files only; give a path ending in .png (got '{shot}')", out error);
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--record" or "--replay":
                    if (Value() is not { Length: > 0 } replayFile) return Fail($"{arg} needs a file", out error);
                    // The shared case tells the two apart by arg. Giving both gets past this
                    // point, and the --replay comparison after the loop then refuses it.
                    o = arg == "--record" ? o with { RecordPath = replayFile } : o with { ReplayPath = replayFile };
                    break;
                case "--screenshot-every":
                    // The order of the conditions matters: the number is read and checked first,
                    // and only then does the second Value() fetch the folder.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int every) || every < 1 || Value() is not { Length: > 0 } picturesDir)
                        return Fail("--screenshot-every needs a number of frames of at least 1 and a folder", out error);
                    o = o with { ReplayPictureEvery = every, ReplayPicturesDir = picturesDir };
                    break;
                default:
                    // Stray words land here too: in --bot fast, nothing takes "fast", so the next
                    // pass reports it as an unknown option.
                    return Fail($"unknown option '{arg}' (see --help)", out error);
            }
            // A value still here was never asked for, as in --bot=yes. Without this test it would
            // be dropped silently.
            if (inline is not null) return Fail($"{arg} takes no value (got '{arg}={inline}')", out error);
        }
        // Returns ahead of the checks below, so --help --headless shows the help rather than
        // complaining about missing frames.
        if (o.ShowHelp || o.ShowVersion) return o;
        // From here on the first rule broken decides the message, so a command line with several
        // conflicts reports one at a time.
        if (o.ScreenshotPath is not null && o.Frames is null)
            return Fail("--screenshot needs --frames N to know which frame to save", out error);
        if (o.ScreenshotPath is not null && o.Headless)
            return Fail("--screenshot needs a window; drop --headless", out error);
        if (o.Levels is not null && !o.Bot)
            return Fail("--levels needs --bot", out error);
        // Seeds has a default and cannot show whether the option was given, so the set of seen
        // names is asked instead.
        if (given.Contains("--seeds") && !o.Difficulty)
            return Fail("--seeds needs --difficulty", out error);
        if (o.LevelMap is not null && o.LevelSheet)
            return Fail("--level-map and --level-sheet each write one picture; give one of them", out error);
        if ((o.LevelMap is not null || o.LevelSheet) && (o.Bot || o.Demo || o.Difficulty || o.Frames is not null))
            return Fail("--level-map and --level-sheet draw without playing; use them alone", out error);
        if (o.BotSkill != BotSkill.Perfect && !o.Bot)
            return Fail("--bot-skill needs --bot", out error);
        if (o.Difficulty && (o.Bot || o.Demo || o.Frames is not null || o.ScreenshotPath is not null))
            return Fail("--difficulty plays by itself without a window; use it alone, with --stage-set or --seeds", out error);
        if (o.Bot && o.Demo)
            return Fail("--bot plays the game, not the --demo scene", out error);
        if (o.Perf && o.Headless)
            return Fail("--perf measures the window; drop --headless", out error);
        // The null test has to be explicit, because comparing a null Frames with <= gives false. N
        // must be above the warm-up count so that at least one frame is left to measure.
        if (o.Perf && (o.Frames is null || o.Frames <= PerfRecorder.WarmupFrames))
            return Fail($"--perf needs --frames N with N above {PerfRecorder.WarmupFrames}, the frames it leaves out", out error);
        // The conflicting options are listed by name, so a new mode that cannot run with the
        // gallery must be added here by hand.
        if (o.GalleryDir is not null && (o.Headless || o.Bot || o.Demo || o.Difficulty || o.LevelMap is not null || o.LevelSheet || o.Frames is not null || o.ScreenshotPath is not null))
            return Fail("--gallery plays its own moments in the window; use it alone, with --seed or --size", out error);
        // Record equality compares all properties with a fresh record holding just this folder, so
        // a property added later is covered without a change here. Even --size 540x960 is refused,
        // because SizeGiven differs.
        if (o.SoundsDir is not null && o != new LaunchOptions { SoundsDir = o.SoundsDir })
            return Fail("--export-sounds writes the sounds and exits; use it alone", out error);
        // The same comparison with exceptions: the options allowed beside a replay are copied into
        // the expected record, and a difference elsewhere, such as a seed, fails. To allow another
        // option, copy it here too.
        if (o.ReplayPath is not null && o != new LaunchOptions { ReplayPath = o.ReplayPath, Headless = o.Headless, ReplayPictureEvery = o.ReplayPictureEvery, ReplayPicturesDir = o.ReplayPicturesDir, Width = o.Width, Height = o.Height, SizeGiven = o.SizeGiven })
            return Fail("--replay plays what the file recorded; use it alone, with --headless, --size or --screenshot-every", out error);
        // Headless is allowed with a replay by the check above, but there is no window to take
        // pictures from, so that pairing is refused here.
        if (o.ReplayPictureEvery is not null && (o.ReplayPath is null || o.Headless))
            return Fail("--screenshot-every needs --replay FILE in the window", out error);
        // A replay file is not in this list because the --replay comparison above has already
        // refused it together with --record.
        if (o.RecordPath is not null && (o.Demo || o.GalleryDir is not null || o.Difficulty || o.LevelMap is not null || o.LevelSheet || o.SoundsDir is not null))
            return Fail("--record records the game; use it with the game or --bot", out error);
        if (o.Edit is not null && (o.Headless || o.Bot || o.Demo || o.Difficulty || o.LevelMap is not null || o.LevelSheet || o.GalleryDir is not null || o.StageSet is not null))
            return Fail("--edit opens the editor's window; use it alone, with --data-dir, --size, --frames or --screenshot", out error);
        if (o.RecordPath is not null && (o.Edit is not null || o.OwnLevels))
            return Fail("--record records the shipped levels; the editor and your own set are not recorded", out error);
        // Levels needs no test for the bot here, since an earlier check lets it through only with
        // --bot.
        if (o.Headless && o.Frames is null && o.Levels is null && o.ReplayPath is null)
            return Fail("--headless needs --frames N (or --bot --levels N), since there is no window to close", out error);
        return o;
    }

    /// <summary>
    /// Limits the duplicate test to options, so a repeated stray word is reported as unknown rather
    /// than as given twice. -h is the one short form, and Parse counts it as --help, so -h --help
    /// is a duplicate.
    /// </summary>
    private static bool IsOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg == "-h";

    /// <summary>
    /// The length test refuses a bare ".png" with no name before it; upper case such as MAP.PNG
    /// passes.
    /// </summary>
    private static bool IsPng(string path) => path.Length > 4 && path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Reads "0/7" as set 0, stage 7. The stage has no upper limit here. After a false result the
    /// outputs mean nothing: "3/0" fails but leaves set at 3.
    /// </summary>
    internal static bool TryParseSetStage(string? text, out int set, out int stage)
    {
        // Both outputs need a value up front, because the && chain may stop before either TryParse
        // has run.
        set = stage = 0;
        if (text is null) return false;
        int slash = text.IndexOf('/');
        // A missing slash gives -1 and a leading one 0, so both fail here. "0/7/2" fails later, as
        // "7/2" is not all digits.
        return slash > 0
               && int.TryParse(text.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out set) && set <= 4
               && int.TryParse(text.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out stage) && stage >= 1;
    }

    /// <summary>
    /// Checks the form only: "0x0" succeeds here, and Parse then refuses it against the smallest
    /// window.
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        // Splits at the first x of either case, so 540X960 works, while 540x960x2 fails because
        // "960x2" is not a number.
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
               && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }

    /// <summary>
    /// The result is always null; it has a return type so that a caller can set the error and leave
    /// Parse in one statement.
    /// </summary>
    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
