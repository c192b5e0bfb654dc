using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --serve [--seed N] [--alliance-member] [--idle-forge]": runs a bench's stand-in server on that
/// <see cref="BenchWorld"/> for
/// <see cref="ServerProcess"/>. It prints "serving " and the server's address, then reads one command a line on stdin
/// and answers each with "done" once carried out: "push" (<see cref="BenchServer.PushSyncRequest"/>) and "gatherer"
/// (<see cref="BenchServer.ScriptGathererNearSamplePlayer"/>). It stops when stdin closes.
/// </summary>
internal static class ServingMode
{
    public const string Option = "--serve";
    public const string ServingPrefix = "serving ";
    public const string PushCommand = "push";
    public const string GathererCommand = "gatherer";
    public const string Done = "done";

    public static bool Asked(string[] args) => args is [Option, ..];

    public static async Task<int> RunAsync(string[] args)
    {
        if (BenchWorld.Parse(args[1..]) is not { } world)
        {
            await Console.Error.WriteLineAsync($"usage: Varnis.Bench {Option} [{BenchWorld.SeedOption} N] [{BenchWorld.AllianceMemberOption}] [{BenchWorld.IdleForgeOption}]").ConfigureAwait(false);
            return 2;
        }

        // The process is the server alone, as the stand-in's own program is.
        InlineSocketCompletions.PreferForThisProcess();
        await using var server = await StandInGameServer.StartAsync(world.Options()).ConfigureAwait(false);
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
}
