/*
 * Pins the command line's contract: Parse returns either filled options and no error, or null and
 * a one-line reason. Accepted lines are compared with a whole LaunchOptions by value, so an option
 * that also changed some other setting would fail too. Refused lines are rows of one theory, each
 * pairing the arguments with a fragment of the expected message. Nothing is launched or written;
 * the paths are only text.
 */
using Glamstride.Desktop;
using Glamstride.Game.Bot;

namespace Glamstride.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void No_arguments_open_the_default_portrait_window()
    {
        var o = CommandLine.Parse([], out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions(), o);
        // Comparing with a new LaunchOptions holds whatever its defaults are, so the size is
        // pinned separately.
        Assert.Equal((540, 960), (o!.Width, o.Height));
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/g", "--seed", "-42", "--size", "720x1280", "--frames", "120", "--screenshot", "out/a.PNG"], out _);

        // A value may start with a single dash, as -42 does. SizeGiven records that the size was
        // asked for, and the .PNG ending is accepted in capitals.
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/g", Seed = -42, Width = 720, Height = 1280, SizeGiven = true, Frames = 120, ScreenshotPath = "out/a.PNG" }, o);
        // Without a window a plain run needs a frame count; --headless alone is refused below.
        Assert.True(CommandLine.Parse(["--headless", "--frames", "3"], out _)!.Headless);
        Assert.Equal(new LaunchOptions { StageSet = 2, GameSpeed = 7.5f, Demo = true }, CommandLine.Parse(["--stage-set", "2", "--game-speed", "7.5", "--demo"], out _));
        // The name is turned into the skill itself, and is only accepted together with --bot.
        Assert.Equal(BotSkill.Novice, CommandLine.Parse(["--bot", "--bot-skill", "novice"], out _)!.BotSkill);
        // Bot stays unset here: --difficulty plays by itself and refuses --bot.
        Assert.Equal(new LaunchOptions { Difficulty = true, StageSet = 1, Seeds = 5 }, CommandLine.Parse(["--difficulty", "--stage-set", "1", "--seeds", "5"], out _));
        // This option takes two arguments, SET/STAGE and then the picture's path. Sets count from
        // 0 but stages from 1, so 0/0 is refused below.
        Assert.Equal(new LaunchOptions { LevelMap = (3, 12), PicturePath = "maps/a.png" }, CommandLine.Parse(["--level-map", "3/12", "maps/a.png"], out _));
        Assert.Equal(new LaunchOptions { LevelSheet = true, PicturePath = "sheet.png" }, CommandLine.Parse(["--level-sheet", "sheet.png"], out _));
        Assert.Equal(new LaunchOptions { GalleryDir = "out/gallery", Seed = 3 }, CommandLine.Parse(["--gallery", "out/gallery", "--seed", "3"], out _));
        Assert.Equal(new LaunchOptions { SoundsDir = "out/sounds" }, CommandLine.Parse(["--export-sounds", "out/sounds"], out _));
        // A bot run may be headless without --frames, here with a number of levels instead.
        Assert.Equal(new LaunchOptions { Headless = true, Bot = true, Levels = 5, RecordPath = "run.replay" }, CommandLine.Parse(["--headless", "--bot", "--levels", "5", "--record", "run.replay"], out _));
        // Two arguments again, the interval and then the folder, and only valid while replaying in
        // a window.
        Assert.Equal(new LaunchOptions { ReplayPath = "run.replay", ReplayPictureEvery = 30, ReplayPicturesDir = "shots" }, CommandLine.Parse(["--replay", "run.replay", "--screenshot-every", "30", "shots"], out _));
        // A replay, too, may be headless without --frames.
        Assert.Equal(new LaunchOptions { ReplayPath = "run.replay", Headless = true }, CommandLine.Parse(["--replay", "run.replay", "--headless"], out _));
        // The word mine in place of a number sets OwnLevels and leaves StageSet at 0, so StageSet
        // alone cannot tell the player's own levels from set 0.
        Assert.Equal(new LaunchOptions { Bot = true, StageSet = 0, OwnLevels = true }, CommandLine.Parse(["--bot", "--stage-set", "mine"], out _));
        Assert.Equal(new LaunchOptions { StageSet = 0, OwnLevels = true }, CommandLine.Parse(["--stage-set=mine"], out _));
        // The level to edit is kept as text, not split into numbers as --level-map does.
        Assert.Equal(new LaunchOptions { Edit = "0/7" }, CommandLine.Parse(["--edit", "0/7"], out _));
        // The value of --edit is optional: when another option follows, Edit is an empty string,
        // which still differs from the null of an option not given.
        Assert.Equal(new LaunchOptions { Edit = "", DataDir = "d" }, CommandLine.Parse(["--edit", "--data-dir", "d"], out _));
    }

    [Fact]
    public void Options_are_read_as_name_equals_value_as_well()
    {
        Assert.Equal(CommandLine.Parse(["--data-dir", "/tmp/g", "--size", "720x1280", "--frames", "120", "--screenshot", "a.png"], out _),
            CommandLine.Parse(["--data-dir=/tmp/g", "--size=720x1280", "--frames=120", "--screenshot=a.png"], out _));
        // Only the first of two values can be joined by the equals sign; the path still follows as
        // its own argument.
        Assert.Equal(new LaunchOptions { LevelMap = (3, 12), PicturePath = "maps/a.png" }, CommandLine.Parse(["--level-map=3/12", "maps/a.png"], out _));
        Assert.Equal(-5, CommandLine.Parse(["--seed=-5"], out _)!.Seed);
    }

    /// <summary>
    /// Rows cover missing, malformed and out-of-range values, options that exclude or need one
    /// another, repeats and unknown names. Limits are tested at their edge where it matters: --perf
    /// refuses 30 frames because it needs more than 30. "--data-dir --headless" shows that an
    /// option's name is not swallowed as the value before it, and "--size=540x960 --size 600x960"
    /// that both spellings count as the same option. Rows with several options must break only the
    /// rule they name, or another message could come first.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 540x-960", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 200x960", "outside 270x480")]
    [InlineData("--size 540x99999", "outside")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder")]
    [InlineData("--frames 5 --screenshot shot.bmp", "PNG files only")]
    [InlineData("--screenshot shot.png", "needs --frames")]
    [InlineData("--headless --frames 5 --screenshot shot.png", "needs a window")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--stage-set 5", "level set from 0 to 4")]
    [InlineData("--stage-set -1", "level set from 0 to 4")]
    [InlineData("--stage-set yours", "level set from 0 to 4, or mine")]
    [InlineData("--edit 0/1 --bot", "--edit opens the editor's window")]
    [InlineData("--edit --headless --frames 3", "--edit opens the editor's window")]
    [InlineData("--game-speed 0", "a speed from 2 to 20")]
    [InlineData("--game-speed fast", "a speed from 2 to 20")]
    [InlineData("--game-speed 1000000000", "a speed from 2 to 20")]
    [InlineData("--game-speed 0.0000001", "a speed from 2 to 20")]
    [InlineData("--game-speed 1e9", "a speed from 2 to 20")]
    [InlineData("--perf", "--perf needs --frames N with N above 30")]
    [InlineData("--perf --frames 30", "--perf needs --frames N with N above 30")]
    [InlineData("--perf --headless --frames 100", "--perf measures the window")]
    [InlineData("--bot --bot-skill expert", "--bot-skill needs one of perfect, casual, novice, person")]
    [InlineData("--bot-skill casual", "--bot-skill needs --bot")]
    [InlineData("--difficulty --bot", "--difficulty plays by itself")]
    [InlineData("--record", "--record needs a file")]
    [InlineData("--replay run.replay --bot", "--replay plays what the file recorded")]
    [InlineData("--replay run.replay --stage-set 2", "--replay plays what the file recorded")]
    [InlineData("--screenshot-every 10 shots", "--screenshot-every needs --replay")]
    [InlineData("--replay run.replay --headless --screenshot-every 10 shots", "in the window")]
    [InlineData("--replay run.replay --screenshot-every 0 shots", "at least 1 and a folder")]
    [InlineData("--demo --record run.replay", "--record records the game")]
    [InlineData("--difficulty --seeds 0", "--seeds needs a whole number from 1")]
    [InlineData("--level-map 5/1 a.png", "--level-map needs SET/STAGE")]
    [InlineData("--level-map 0/0 a.png", "--level-map needs SET/STAGE")]
    [InlineData("--level-map 0/3 a.bmp", "--level-map needs a PNG path")]
    [InlineData("--level-sheet", "--level-sheet needs a path ending in .png")]
    [InlineData("--level-sheet a.png --level-map 0/1 b.png", "give one of them")]
    [InlineData("--level-sheet a.png --bot", "draw without playing")]
    [InlineData("--gallery", "--gallery needs a folder")]
    [InlineData("--gallery out --headless", "--gallery plays its own moments")]
    [InlineData("--gallery out --frames 5", "--gallery plays its own moments")]
    [InlineData("--export-sounds", "--export-sounds needs a folder")]
    [InlineData("--export-sounds out --seed 3", "--export-sounds writes the sounds and exits")]
    [InlineData("--seeds 5", "--seeds needs --difficulty")]
    [InlineData("--seed 99999999999", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--bot --levels 99999999999", "--levels needs a whole number from 1 to 2147483647")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--bot --bot", "--bot is given twice")]
    [InlineData("--size=540x960 --size 600x960", "--size is given twice")]
    [InlineData("--bot=yes", "--bot takes no value")]
    [InlineData("--size=", "--size needs WIDTHxHEIGHT")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("shot.png", "unknown option 'shot.png'")]
    public void Bad_options_are_refused_with_one_line_saying_why(string args, string said)
    {
        // The split is on single spaces, so no argument in a row can contain one; "--size=" stays
        // one argument with an empty value.
        var o = CommandLine.Parse(args.Split(' '), out var error);

        // A refusal yields no options at all, so a caller cannot go on with half-read ones.
        Assert.Null(o);
        // Only a fragment is compared, so the rest of the message may be reworded; a null error
        // fails here.
        Assert.Contains(said, error);
        Assert.DoesNotContain('\n', error!);
    }
}
