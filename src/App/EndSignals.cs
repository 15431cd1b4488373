using System.Runtime.InteropServices;
using Engine;

namespace App;

/// <summary>
/// The signals that ask a program to end (SIGTERM from a shutdown, SIGHUP at logout, SIGINT from
/// Ctrl+C) end the game as its own quit does: the frames stop, everything is saved and it exits 0.
/// </summary>
public sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private EndSignals(GameHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    host.Log.Info($"{context.Signal} received: saving and ending the game.");
                    host.Application.Quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not send it; nothing to listen for.
            }
        }
    }

    public static EndSignals Listen(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new EndSignals(host);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
