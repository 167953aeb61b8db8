using System.Runtime.InteropServices;
using Glades.Platform;

namespace Glades.Desktop.Window;

/// <summary>
/// A termination signal (logout, `kill`, Ctrl+C in the terminal, the terminal closed) ends the game
/// like its own quit, so the preferences are saved; without this the runtime would end the process
/// at once and lose what was not saved yet.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    private StopSignals(Action stop)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Log.Info($"{context.Signal} received; quitting.");
                stop();
            }));
        }
    }

    public static StopSignals Register(Action stop) => new(stop);

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
