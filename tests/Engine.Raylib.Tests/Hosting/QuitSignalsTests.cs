/*
 * Checks that QuitSignals answers SIGINT and SIGTERM by running its callback once and cancelling
 * the signal's default action, which would end the process.
 */
using System.Runtime.InteropServices;
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class QuitSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    public void A_signal_asks_the_game_to_quit_instead_of_ending_the_process(PosixSignal signal)
    {
        var asked = 0;
        using var signals = new QuitSignals(() => asked++);
        // Built by hand and passed straight to Handle, so no real signal is raised.
        var context = new PosixSignalContext(signal);

        signals.Handle(context);

        Assert.True(context.Cancel);
        Assert.Equal(1, asked);
    }
}
