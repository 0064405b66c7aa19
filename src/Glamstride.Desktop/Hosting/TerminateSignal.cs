using System.Runtime.InteropServices;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// A logout or a desktop's close sends SIGTERM: the window loop hears it through this and closes
/// as Quit does, saving the window's place, instead of dying where it stands.
/// </summary>
public sealed class TerminateSignal : IDisposable
{
    private readonly PosixSignalRegistration? registration;
    private volatile bool asked;

    public TerminateSignal()
    {
        try
        {
            registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                asked = true;
            });
        }
        catch (PlatformNotSupportedException)
        {
            // A system without the signal closes the window its own way.
        }
    }

    public bool Asked => asked;

    public void Dispose() => registration?.Dispose();
}
