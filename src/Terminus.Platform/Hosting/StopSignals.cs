using System.Runtime.InteropServices;

namespace Terminus.Platform.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a service manager, a closed terminal) end the run as the
/// player's own quit does: every host reports a quit, the loop ends after its frame, and the session
/// closes, writing everything it holds. A second signal while that goes on ends the process at once.
/// </summary>
public static class StopSignals
{
    private static readonly PosixSignal[] Stopping = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private static int _received;

    /// <summary>The name of the signal that asked the run to stop ("SIGTERM"); none while none has.</summary>
    public static string? Received => Volatile.Read(ref _received) switch
    {
        0 => null,
        var s => ((PosixSignal)s).ToString(),
    };

    public static bool IsRequested => Volatile.Read(ref _received) != 0;

    /// <summary>Listens for the signals until disposed (the executable, for its whole run).</summary>
    public static IDisposable Listen() => new Listening(Stopping.Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray());

    private static void OnSignal(PosixSignalContext context)
    {
        // The first is a request to stop cleanly; a second is let through and ends the process.
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }

    private sealed class Listening(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
