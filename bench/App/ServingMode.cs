using System.Globalization;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --serve [--seed N]": runs a bench's stand-in server (<see cref="BenchServer.Options"/>) for
/// <see cref="ServerProcess"/>. It prints "serving " and the server's address, then reads one command a line on stdin
/// and answers each with "done" once carried out: "push" (<see cref="BenchServer.PushSyncRequest"/>) and "gatherer"
/// (<see cref="BenchServer.ScriptGathererNearSamplePlayer"/>). It stops when stdin closes.
/// </summary>
internal static class ServingMode
{
    public const string Option = "--serve";
    public const string SeedOption = "--seed";
    public const string ServingPrefix = "serving ";
    public const string PushCommand = "push";
    public const string GathererCommand = "gatherer";
    public const string Done = "done";

    public static bool Asked(string[] args) => args is [Option, ..];

    public static async Task<int> RunAsync(string[] args)
    {
        if (!TryReadSeed(args, out var seed))
        {
            await Console.Error.WriteLineAsync($"usage: Varnis.Bench {Option} [{SeedOption} N]").ConfigureAwait(false);
            return 2;
        }

        await using var server = await StandInGameServer.StartAsync(BenchServer.Options(seed)).ConfigureAwait(false);
        Console.WriteLine(ServingPrefix + server.BaseAddress);
        // Stdin closes when the bench lets go of it, also when the bench dies, so the server never outlives its bench.
        while (await Console.In.ReadLineAsync().ConfigureAwait(false) is { } command)
        {
            switch (command)
            {
                case PushCommand:
                    await server.Hub.PushSyncRequestAsync().ConfigureAwait(false);
                    break;
                case GathererCommand:
                    server.World.ScriptGathererNearSamplePlayer();
                    break;
                default:
                    await Console.Error.WriteLineAsync($"unknown command \"{command}\"").ConfigureAwait(false);
                    return 2;
            }

            Console.WriteLine(Done);
        }

        return 0;
    }

    private static bool TryReadSeed(string[] args, out int? seed)
    {
        seed = null;
        switch (args)
        {
            case [Option]:
                return true;
            case [Option, SeedOption, var text] when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value):
                seed = value;
                return true;
            default:
                return false;
        }
    }
}
