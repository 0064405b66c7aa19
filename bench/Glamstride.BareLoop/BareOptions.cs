/*
 * Turns the command line into one immutable set of options. TryParse starts from a full set of
 * defaults and reads the arguments as name and value pairs, replacing the record with a changed
 * copy for each valid pair, so a repeated option keeps its last value. The first bad pair stops
 * the parse with an error.
 */
using System.Globalization;
using Glamstride.Desktop.Diagnostics;

namespace Glamstride.BareLoop;

/// <summary>What the bare loop draws and for how long; every option takes a value.</summary>
public sealed record BareOptions(int Width, int Height, int Frames, int Meshes, int Triangles, int Texts)
{
    public const string Usage = "usage: glamstride-bare [--size WxH] [--frames N] [--meshes M] [--triangles T] [--texts K]";

    /// <summary>
    /// On failure, options still holds the defaults plus the pairs accepted before the bad one, so
    /// use it only after true.
    /// </summary>
    public static bool TryParse(string[] args, out BareOptions options, out string error)
    {
        options = new BareOptions(540, 960, 630, 255, 36000, 40);
        error = "";
        for (int i = 0; i < args.Length; i += 2)
        {
            string name = args[i];
            // A trailing name without a value gives null, which Size, Positive and Count turn
            // down, so it ends as an error.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            BareOptions? next = name switch
            {
                "--size" when Size(value) is var (w, h) => options with { Width = w, Height = h },
                "--frames" when Positive(value) is int n && n > PerfRecorder.WarmupFrames => options with { Frames = n },
                "--meshes" when Positive(value) is int n => options with { Meshes = n },
                "--triangles" when Positive(value) is int n => options with { Triangles = n },
                "--texts" when Count(value) is int n => options with { Texts = n },
                _ => null,
            };
            if (next is null)
            {
                error = $"'{name} {value}' is not an option with a valid value";
                return false;
            }
            options = next;
        }
        return true;
    }

    /// <summary>
    /// NumberStyles.None takes digits only: "+5", "1,000" and numbers too large for an int give
    /// null, while "0" passes.
    /// </summary>
    private static int? Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static int? Positive(string? text) => Count(text) is int n && n > 0 ? n : null;

    private static (int, int)? Size(string? text)
    {
        int x = text?.IndexOf('x') ?? -1;
        // "540x960" splits at index 3 into 540 and 960; "x960" and "540x" give null.
        if (x <= 0 || Positive(text![..x]) is not int w || Positive(text[(x + 1)..]) is not int h) return null;
        return (w, h);
    }
}
