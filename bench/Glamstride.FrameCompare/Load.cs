namespace Glamstride.FrameCompare;

/// <summary>The machine's load averages, printed with the figures since other work on the machine moves them.</summary>
public static class Load
{
    public static string Average()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Join(' ', parts.Take(3));
        }
        catch (IOException) { return "unknown"; }
    }
}
