using System.Runtime.InteropServices;
using Engine;

namespace Glowpath;

/// <summary>Turns SIGTERM and SIGINT into a quit at the end of the current frame, so the run loop ends as it does when
/// the window closes and the launcher saves on the way out. A second signal is not held back: a game that did not stop
/// after the first one is ended by the system as usual.</summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly World _world;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public ShutdownSignals(World world)
    {
        _world = world;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Received),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Received),
        ];
    }

    // Runs on a thread of its own: it only raises the flag the main loop reads before each frame.
    private void Received(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }
        context.Cancel = true;
        _world.Log.Info($"{context.Signal} received: saving and stopping.");
        _world.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
