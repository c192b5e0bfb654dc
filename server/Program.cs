using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Varnis.StandInServer;

/// <summary>Runs the stand-in server on its own until Ctrl+C: "dotnet run --project server [-- --port N]".</summary>
internal static class Program
{
    private const string PortOption = "--port";

    public static async Task<int> Main(string[] args)
    {
        if (!TryReadPort(args, out var port))
        {
            await Console.Error.WriteLineAsync($"usage: Varnis.StandInServer [{PortOption} N]  (N from 0 to 65535; 0 takes a free port)").ConfigureAwait(false);
            return 2;
        }
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Port = port, LogSink = Console.WriteLine }).ConfigureAwait(false);
        await stopped.Task.ConfigureAwait(false);
        return 0;
    }

    private static bool TryReadPort(string[] args, out int port)
    {
        port = 0;
        if (args.Length == 0)
        {
            return true;
        }
        return args.Length == 2 && args[0] == PortOption
            && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= IPEndPoint.MaxPort;
    }
}
