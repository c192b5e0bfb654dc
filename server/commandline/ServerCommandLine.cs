using System.Globalization;
using System.Net;

namespace Varnis.StandInServer;

/// <summary>
/// The command line of the server run on its own: its port, its kingdom's seed, its developer mode and the world
/// options it shares with the game. A bad value or an unknown argument throws <see cref="ArgumentException"/> with a
/// message fit for the console, naming the option and the value.
/// </summary>
public sealed record ServerCommandLine(StandInServerOptions Options, IReadOnlyList<WorldSetting> Settings)
{
    public const string Program = "Varnis.StandInServer";

    private static readonly (string Name, string ValueName, string Help)[] Own =
    [
        ("--port", "N", $"the loopback port to listen on, 0 to {IPEndPoint.MaxPort} (default 0: a free one)"),
        ("--seed", "N", "generate the kingdom from the number N (the same number, the same kingdom); without it the map holds the player's castle only"),
        ("--developer", "", "answer the developers' cheat requests"),
    ];

    /// <summary>Whether the arguments ask for the list of options instead of a run.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return args.Any(static arg => arg is "--help" or "-h");
    }

    /// <summary>What "--help" prints: one line per option, the server's own first, then the world options.</summary>
    public static string Help()
    {
        var all = Own.Select(static o => (Form: Form(o.Name, o.ValueName), o.Help))
            .Concat(WorldOptions.All.Select(static o => (Form: o.ToString(), o.Help)))
            .Append((Form: "--help", Help: "print these options and exit"))
            .ToList();
        var width = all.Max(static o => o.Form.Length) + 2;
        var lines = all.Select(o => "  " + o.Form.PadRight(width) + o.Help);
        return $"Usage: {Program} [options]{Environment.NewLine}{string.Join(Environment.NewLine, lines)}{Environment.NewLine}";
    }

    public static ServerCommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new StandInServerOptions { StrongholdPatrols = true };
        var settings = new List<WorldSetting>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--port":
                    var port = WorldOptions.Value(args, ref i, "N");
                    options = options with
                    {
                        Port = int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= IPEndPoint.MaxPort
                            ? number
                            : throw new ArgumentException($"--port takes a port from 0 to {IPEndPoint.MaxPort} (0 takes a free one), not \"{port}\"."),
                    };
                    break;
                case "--seed":
                    var seed = WorldOptions.Value(args, ref i, "N");
                    options = options with
                    {
                        Seed = int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                            ? value
                            : throw new ArgumentException($"--seed takes a whole number from -2147483648 to 2147483647, not \"{seed}\"."),
                    };
                    break;
                case "--developer":
                    options = options with { DeveloperMode = true };
                    break;
                case var name when WorldOptions.Find(name) is { } world:
                    settings.Add(world.Read(world.TakesValue ? WorldOptions.Value(args, ref i) : string.Empty));
                    break;
                default:
                    throw new ArgumentException($"Unknown option \"{args[i]}\".");
            }
        }

        return new ServerCommandLine(WorldOptions.Apply(options, settings), settings);
    }

    private static string Form(string name, string valueName) => valueName.Length > 0 ? name + " " + valueName : name;
}
