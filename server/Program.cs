using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Varnis.StandInServer;

/// <summary>
/// Runs the stand-in server on its own until Ctrl+C:
/// "dotnet run --project server [-- --port N] [--seed N] [--raid-every SECONDS] [--other-kingdoms N] [--alliance 0|1] [--developer]".
/// </summary>
internal static class Program
{
    private const string PortOption = "--port";
    private const string SeedOption = "--seed";
    private const string RaidOption = "--raid-every";
    private const string KingdomsOption = "--other-kingdoms";
    private const string AllianceOption = "--alliance";
    private const string DeveloperOption = "--developer";

    public static async Task<int> Main(string[] args)
    {
        if (!TryReadOptions(args, out var options))
        {
            await Console.Error.WriteLineAsync($"usage: Varnis.StandInServer [{PortOption} N] [{SeedOption} N] [{RaidOption} SECONDS] [{KingdomsOption} N] [{AllianceOption} 0|1] [{DeveloperOption}]  (port from 0 to 65535, 0 takes a free one; the seed generates the kingdom; the nearest castle attacks the sample player's this often; the realm lists N more kingdoms to move to; 1 makes the sample player a member of the alliance nearest its castle; {DeveloperOption} answers the developers' cheat requests)").ConfigureAwait(false);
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
        await using var server = await StandInGameServer.StartAsync(options).ConfigureAwait(false);
        await stopped.Task.ConfigureAwait(false);
        return 0;
    }

    private static bool TryReadOptions(string[] args, out StandInServerOptions options)
    {
        var (port, seed, raidEvery, kingdoms, alliance) = (0, (int?)null, (TimeSpan?)null, 0, false);
        var developer = args.Contains(DeveloperOption);
        args = [.. args.Where(static a => a != DeveloperOption)];
        options = new StandInServerOptions();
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
                case KingdomsOption when value >= 0:
                    kingdoms = value;
                    break;
                case AllianceOption when value is 0 or 1:
                    alliance = value == 1;
                    break;
                default:
                    return false;
            }
        }
        options = new StandInServerOptions
        {
            Port = port,
            Seed = seed,
            RaidEvery = raidEvery,
            OtherKingdoms = kingdoms,
            AllianceMember = alliance,
            DeveloperMode = developer,
            StrongholdPatrols = true,
            LogSink = Console.WriteLine,
        };
        return true;
    }
}
