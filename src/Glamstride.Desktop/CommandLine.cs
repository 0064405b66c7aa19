using System.Globalization;
using Glamstride.Game.Runner;

namespace Glamstride.Desktop;

/// <summary>What the player or a script asked for on the command line; <see cref="CommandLine.Parse"/> makes it.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>Stop after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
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
}

/// <summary>Turns the arguments of <c>glamstride</c> into <see cref="LaunchOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLine
{
    // The smallest window the picture stays readable in; the window cannot be dragged smaller either.
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    private const int MaxSide = 16384;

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
          --stage-set N        play level set N (0 to 4) instead of the remote configuration's
          --game-speed X       run at speed X (2 to 20) instead of the remote configuration's
          --demo               show the renderer's showcase scene instead of the game
          --bot                the game plays itself, in the window or with --headless
          --levels N           with --bot: stop after N level results and print them

        Keys: Esc pauses, F11 or Alt+Enter toggles fullscreen.
        """;

    /// <summary>The options, or null with <paramref name="error"/> set to one line for the player.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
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
                case "--levels":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int levels) || levels < 1)
                        return Fail("--levels needs a whole number of at least 1", out error);
                    o = o with { Levels = levels };
                    break;
                case "--stage-set":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int set) || set > 4)
                        return Fail("--stage-set needs a level set from 0 to 4", out error);
                    o = o with { StageSet = set };
                    break;
                case "--game-speed":
                    if (!float.TryParse(Value(), NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out float speed)
                        || !SpeedConfig.IsPlayable(speed))
                        return Fail(string.Create(CultureInfo.InvariantCulture, $"--game-speed needs a speed from {SpeedConfig.MinGameSpeed} to {SpeedConfig.MaxGameSpeed}, e.g. 7.5"), out error);
                    o = o with { GameSpeed = speed };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail($"{arg} needs a folder", out error);
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail("--seed needs a whole number", out error);
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail("--frames needs a whole number of at least 1", out error);
                    o = o with { Frames = frames };
                    break;
                case "--size":
                    var size = Value();
                    if (!TryParseSize(size, out int w, out int h))
                        return Fail($"--size needs WIDTHxHEIGHT, e.g. 540x960 (got '{size}')", out error);
                    if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
                        return Fail($"--size {w}x{h} is outside {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}", out error);
                    o = o with { Width = w, Height = h };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot) return Fail("--screenshot needs a file path", out error);
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot writes PNG files only; give a path ending in .png (got '{shot}')", out error);
                    o = o with { ScreenshotPath = shot };
                    break;
                default:
                    return Fail($"unknown option '{arg}' (see --help)", out error);
            }
        }
        if (o.ShowHelp || o.ShowVersion) return o;
        if (o.ScreenshotPath is not null && o.Frames is null)
            return Fail("--screenshot needs --frames N to know which frame to save", out error);
        if (o.ScreenshotPath is not null && o.Headless)
            return Fail("--screenshot needs a window; drop --headless", out error);
        if (o.Levels is not null && !o.Bot)
            return Fail("--levels needs --bot", out error);
        if (o.Bot && o.Demo)
            return Fail("--bot plays the game, not the --demo scene", out error);
        if (o.Headless && o.Frames is null && o.Levels is null)
            return Fail("--headless needs --frames N (or --bot --levels N), since there is no window to close", out error);
        return o;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
               && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }

    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
