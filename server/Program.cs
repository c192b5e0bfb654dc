using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Varnis.StandInServer;

/// <summary>Runs the stand-in server on its own until Ctrl+C: "dotnet run --project server [-- --port N] [--seed N] [--raid-every SECONDS]".</summary>
internal static class Program
{
    private const string PortOption = "--port";
    private const string SeedOption = "--seed";
    private const string RaidOption = "--raid-every";

    public static async Task<int> Main(string[] args)
    {
        if (!TryReadOptions(args, out var port, out var seed, out var raidEvery))
        {
            await Console.Error.WriteLineAsync($"usage: Varnis.StandInServer [{PortOption} N] [{SeedOption} N] [{RaidOption} SECONDS]  (port from 0 to 65535, 0 takes a free one; the seed generates the kingdom; the nearest castle attacks the sample player's this often)").ConfigureAwait(false);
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
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Port = port, Seed = seed, RaidEvery = raidEvery, StrongholdPatrols = true, LogSink = Console.WriteLine }).ConfigureAwait(false);
        await stopped.Task.ConfigureAwait(false);
        return 0;
    }

    private static bool TryReadOptions(string[] args, out int port, out int? seed, out TimeSpan? raidEvery)
    {
        port = 0;
        seed = null;
        raidEvery = null;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                return false;
            }
            switch (args[i])
            {
                case PortOption when value is >= 0 and <= IPEndPoint.MaxPort:
                    port = value;
                    break;
                case SeedOption:
                    seed = value;
                    break;
                case RaidOption when value > 0:
                    raidEvery = TimeSpan.FromSeconds(value);
                    break;
                default:
                    return false;
            }
        }
        return true;
    }
}
