using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT ask the game to quit instead of ending the process: the loop sees the request on the main
/// thread and raises the quit there, once. <see cref="Woken"/> lets a sleeping loop wake at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? reason;

    public QuitSignals()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];
    }

    /// <summary>Called on the signal's thread after a request, to wake the loop.</summary>
    public Action? Woken { get; set; }

    /// <summary>The signal that asked for the quit, or null.</summary>
    public string? Reason => reason;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            reason ??= signal.ToString();
            Woken?.Invoke();
        });
}
