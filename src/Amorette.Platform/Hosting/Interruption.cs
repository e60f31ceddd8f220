using System.Runtime.InteropServices;

namespace Amorette.Platform.Hosting;

/// <summary>
/// Turns the first Ctrl-C (or termination request) into a request to end the run at the end of the frame, so the
/// game saves and closes its log as when it ends normally; a second one stops the process at once.
/// </summary>
internal sealed class Interruption : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile int _signal;

    public Interruption()
    {
        _registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        };
    }

    /// <summary>The signal received, or null while none has come.</summary>
    public PosixSignal? Signal => _signal == 0 ? null : (PosixSignal)_signal;

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal != 0) return;
        _signal = (int)context.Signal;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
