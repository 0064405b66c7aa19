using System.Buffers.Text;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Glamstride.Desktop.Diagnostics;

/// <summary>What the process costs as the system sees it: its age, its CPU time and its resident memory.</summary>
public static class ProcessFacts
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>Time since the system started this process, runtime start-up included.</summary>
    public static TimeSpan Age => DateTime.UtcNow - Started;

    /// <summary>CPU time of every thread of the process, the GL driver's included.</summary>
    public static TimeSpan CpuTime
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime;
        }
    }

    /// <summary>What the managed heap holds now, live and not yet collected, in MB.</summary>
    public static double ManagedHeapMb => GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);

    /// <summary>Resident memory now, in MB; 0 where the system does not say.</summary>
    /// <remarks>
    /// The window logs it every few seconds during play: statm's second figure (resident pages) is
    /// read into the stack, where reading the status file line by line would make kilobytes of
    /// strings each time.
    /// </remarks>
    public static double ResidentMb
    {
        get
        {
            using var statm = OpenStatm();
            return statm is null ? 0 : ResidentIn(statm);
        }
    }

    private static double ResidentIn(SafeFileHandle statm)
    {
        try
        {
            Span<byte> text = stackalloc byte[StatmRoom];
            var fields = text[..RandomAccess.Read(statm, text, 0)];
            int space = fields.IndexOf((byte)' ');
            if (space < 0) return 0;
            var resident = fields[(space + 1)..];
            int end = resident.IndexOf((byte)' ');
            if (end >= 0) resident = resident[..end];
            return Utf8Parser.TryParse(resident, out long pages, out _) ? pages * (double)Environment.SystemPageSize / (1024.0 * 1024.0) : 0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    private const int StatmRoom = 128;

    /// <summary>Frames between looks at the resident size: often enough to catch a level's build, cheap enough to go unseen.</summary>
    private const int ResidentSampleFrames = 6;
    private static double highestSeenMb;

    /// <summary>Looks at the resident size every few frames and keeps the highest seen.</summary>
    public static void NoteResident(long frame)
    {
        if (frame % ResidentSampleFrames != 0) return;
        // Kept open: the figures are made afresh at each read from the start, and play allocates nothing for them.
        statmKept ??= OpenStatm();
        if (statmKept is not null) highestSeenMb = Math.Max(highestSeenMb, ResidentIn(statmKept));
    }

    private static SafeFileHandle? statmKept;

    private static SafeFileHandle? OpenStatm()
    {
        try { return File.OpenHandle("/proc/self/statm"); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>
    /// The most resident memory the process has held, in MB; 0 where the system does not say. The
    /// kernel's high-water mark is only brought up to date now and then, so the highest size the
    /// window saw, and the size now, count too.
    /// </summary>
    public static double PeakResidentMb => Math.Max(Math.Max(StatusMb("VmHWM:"), highestSeenMb), ResidentMb);

    // /proc/self/status gives sizes in kB; read it directly rather than through Process, which
    // refreshes every figure it knows at each call.
    private static double StatusMb(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
                var parts = line.AsSpan(field.Length).Trim();
                int space = parts.IndexOf(' ');
                var number = space < 0 ? parts : parts[..space];
                return long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb / 1024.0 : 0;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
