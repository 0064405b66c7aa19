using System.ComponentModel;
using System.Diagnostics;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// Opens web pages with the desktop's opener, xdg-open. Only http and https addresses are opened,
/// and the address is passed as one argument, never through a shell, so a setting cannot make it
/// run anything else.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    public const string Opener = "xdg-open";

    private readonly IDebugLog log;
    private readonly Func<ProcessStartInfo, bool> launch;

    /// <param name="launch">Starts the opener; tests pass one that only records.</param>
    public DesktopBrowser(IDebugLog log, Func<ProcessStartInfo, bool>? launch = null)
    {
        this.log = log;
        this.launch = launch ?? Launch;
    }

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsOpenable(address))
        {
            log.Log($"browser: not opening '{address}', which is not an http or https address");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(new Uri(address).AbsoluteUri);
        return launch(start);
    }

    private bool Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Log($"browser: cannot start {Opener} ({e.Message})");
            return false;
        }
    }
}
