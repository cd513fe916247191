using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop;

/// <summary>Turns Ctrl-C, a request to terminate and the loss of the terminal into a wish that the program can honour.</summary>
internal sealed class EndSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public EndSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Receive));
    }

    public bool Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        // A second signal is let through, in case the first found the game stuck. A closing terminal may hang up twice.
        context.Cancel = !_received || context.Signal == PosixSignal.SIGHUP;
        _received = true;
    }
}
