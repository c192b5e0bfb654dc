using System.Globalization;
using System.Net;
using Core;

namespace Varnis.StandInServer;

/// <summary>
/// The command line of the server run on its own: its port, its kingdom's seed, its developer mode and the world
/// options it shares with the game. World options that need a generated kingdom, given without a seed, have the
/// game's (<see cref="StandInServerOptions.DemoSeed"/>). A bad value or an unknown argument throws <see cref="ArgumentException"/> with a
/// message fit for the console, naming the option and the value.
/// </summary>
public sealed record ServerCommandLine(StandInServerOptions Options, IReadOnlyList<WorldSetting> Settings)
{
    public const string Program = "Varnis.StandInServer";

    private static readonly CommandLineOption<Func<StandInServerOptions, StandInServerOptions>>[] Own =
    [
        new("--port", "N", $"the loopback port to listen on, 0 to {IPEndPoint.MaxPort} (default 0: a free one)", static value =>
        {
            var port = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= IPEndPoint.MaxPort
                ? number
                : throw new ArgumentException($"--port takes a port from 0 to {IPEndPoint.MaxPort} (0 takes a free one), not \"{value}\".");
            return options => options with { Port = port };
        }),
        new("--seed", "N", $"generate the kingdom from the number N (the same number, the same kingdom); without it the map holds the player's castle only, unless a world option needs other castles: then it is the game's kingdom, of seed {StandInServerOptions.DemoSeed}", static value =>
        {
            var seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ArgumentException($"--seed takes a whole number from -2147483648 to 2147483647, not \"{value}\".");
            return options => options with { Seed = seed };
        }),
        new("--developer", string.Empty, "answer the developers' cheat requests", static _ => options => options with { DeveloperMode = true }),
    ];

    private static readonly WorldSetting SeedOfTheGame = new(
        $"the kingdom of the game's seed, {StandInServerOptions.DemoSeed}: no --seed was given, and the world options need other castles",
        static options => options with { Seed = StandInServerOptions.DemoSeed },
        NeedsKingdom: false);

    /// <summary>The server's options, its own first, then the world options.</summary>
    public static CommandLine Syntax { get; } = new(Program, [.. Own, .. WorldOptions.All]);

    public static ServerCommandLine Parse(IReadOnlyList<string> args)
    {
        var line = Syntax.Read(args);
        var options = line.Apply(new StandInServerOptions { StrongholdPatrols = true }, Own);
        var settings = line.Of(WorldOptions.All);
        if (options.Seed is null && settings.FirstOrDefault(static setting => setting.NeedsKingdom) is not null)
        {
            settings = [SeedOfTheGame, .. settings];
        }

        return new ServerCommandLine(WorldOptions.Apply(options, settings), settings);
    }
}
