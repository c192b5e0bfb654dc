using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Turns Ctrl+C and a termination signal into the game's own quit while the window runs: without it the runtime (or a
/// server embedded in the process, which takes the signals for itself) would end the process without the quit path,
/// or not at all.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM];

    private readonly Action _quit;
    private readonly List<PosixSignalRegistration> _registrations = [];

    public QuitSignals(Action quit)
    {
        _quit = quit;
        foreach (var signal in Handled)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                EngineLog.Warning($"{signal} cannot be handled here: it ends the game without its quit");
            }
        }
    }

    /// <summary>Keeps the runtime from ending the process at once and asks the game to quit instead.</summary>
    internal void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }
}
