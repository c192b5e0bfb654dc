using Core;
using Microsoft.AspNetCore.Connections;
using System.Runtime.InteropServices;

namespace Varnis.StandInServer;

/// <summary>
/// Runs the stand-in server on its own until Ctrl+C or SIGTERM: "dotnet run --project server [-- options]"; "--help"
/// lists the options. Its log goes to standard output; what keeps it from starting goes to standard error.
/// </summary>
internal static class Program
{
    public static async Task<int> Main(string[] args)
    {
        InlineSocketCompletions.PreferForThisProcess();
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        return await RunAsync(args, Console.Out, Console.Error, stopped.Task).ConfigureAwait(false);
    }

    /// <summary>
    /// Serves until <paramref name="stop"/> completes and returns 0; with "--help", prints the options and returns 0;
    /// returns 2 on a bad command line and 1 when the server cannot listen, each said in one line.
    /// </summary>
    internal static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, Task stop)
    {
        if (CommandLine.AsksForHelp(args))
        {
            await output.WriteAsync(ServerCommandLine.Syntax.Help()).ConfigureAwait(false);
            return 0;
        }

        ServerCommandLine line;
        try
        {
            line = ServerCommandLine.Parse(args);
        }
        catch (ArgumentException exception)
        {
            await errors.WriteLineAsync(CommandLine.Refusal(exception)).ConfigureAwait(false);
            return 2;
        }

        StandInGameServer server;
        try
        {
            server = await StandInGameServer.StartAsync(line.Options with { LogSink = output.WriteLine }).ConfigureAwait(false);
        }
        catch (IOException exception)
        {
            await errors.WriteLineAsync(CannotListen(line.Options.Port, exception)).ConfigureAwait(false);
            return 1;
        }

        await using (server.ConfigureAwait(false))
        {
            foreach (var setting in line.Settings)
            {
                await output.WriteLineAsync($"world: {setting.Says}").ConfigureAwait(false);
            }

            await stop.ConfigureAwait(false);
        }

        return 0;
    }

    private static string CannotListen(int port, IOException exception) =>
        exception.InnerException is AddressInUseException
            ? $"cannot listen on 127.0.0.1:{port}: the port is in use (--port 0 takes a free one)"
            : $"cannot listen on 127.0.0.1:{port}: {exception.Message}";
}
