using Core;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>
/// The game's command line: the window host's options, the game's own (the catalogue, a game server, the tutorial,
/// the picture check) and the world options of its embedded stand-in, which the server run on its own takes too.
/// A bad value, an unknown argument or options that do not go together throw <see cref="ArgumentException"/> with a
/// message fit for the console.
/// </summary>
public sealed record GameCommandLine
{
    public const string Program = "Varnis.App";

    public HostOptions Host { get; init; } = new();

    /// <summary>Whether the catalogue opens instead of the game, and at which of its entries.</summary>
    public bool Catalogue { get; init; }

    public int ShownEntry { get; init; }

    /// <summary>The game server to play against; null embeds a stand-in.</summary>
    public Uri? Server { get; init; }

    /// <summary>With frames to run, whether a first run plays the tutorial rather than counting it as done.</summary>
    public bool Tutorial { get; init; }

    /// <summary>With frames to run, whether the run ends at the city's first frames (the military district's in the catalogue's entry).</summary>
    public bool UntilCity { get; init; }

    /// <summary>The saved screenshot to check, in a run that opens no window.</summary>
    public string? PictureToCheck { get; init; }

    /// <summary>What the command line set of the embedded stand-in's world, in order.</summary>
    public IReadOnlyList<WorldSetting> World { get; init; } = [];

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> CatalogueOption =
        new("--catalogue", string.Empty, "open the catalogue of interface elements and world scenes instead of the game", static _ => line => line with { Catalogue = true });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> ShowOption =
        new("--show", "NAME", "open the catalogue at one of its entries (e.g. World)", static value =>
        {
            var index = CatalogueBrowser.EntryNames.ToList().FindIndex(name => string.Equals(name, value, StringComparison.OrdinalIgnoreCase));
            return index >= 0
                ? line => line with { Catalogue = true, ShownEntry = index }
                : throw new ArgumentException($"--show takes one of: {string.Join(", ", CatalogueBrowser.EntryNames)}.");
        });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> ServerOption =
        new("--server", "URL", "play against the game server at URL instead of an embedded stand-in", static value =>
        {
            if (Uri.TryCreate(value, UriKind.Absolute, out var given) && ServerAddress.HasUserInfo(given))
            {
                throw new ArgumentException("--server takes an address without a user name or password.");
            }

            var server = ServerAddress.GameServer(value) ?? throw new ArgumentException($"--server takes an absolute http or https address, not \"{value}\".");
            return line => line with { Server = server };
        });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> TutorialOption =
        new("--tutorial", string.Empty, "with --frames, a first run plays the tutorial (a run of N frames otherwise counts it as done)", static _ => line => line with { Tutorial = true });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> UntilCityOption =
        new("--until-city", string.Empty, $"with --frames, end the run at the city's first frames (with --show \"{MilitaryDistrictSample.EntryName}\", the district's)", static _ => line => line with { UntilCity = true });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>> CheckPictureOption =
        new("--check-picture", "PNG", "check that a saved screenshot is not blank (alone; opens no window)", static value => line => line with { PictureToCheck = value });

    private static readonly CommandLineOption<Func<GameCommandLine, GameCommandLine>>[] Own = [CatalogueOption, ShowOption, ServerOption, TutorialOption, UntilCityOption, CheckPictureOption];

    // The embedded stand-in's world is set up by the options the server run on its own takes too.
    private static readonly CommandLineOption<WorldSetting>[] WorldOwn = [.. WorldOptions.All.Select(static option => option with { Help = "embedded world: " + option.Help })];

    /// <summary>The game's options: the host's first, then the game's own, then the embedded world's.</summary>
    public static CommandLine Syntax { get; } = new(Program, [.. HostOptions.All, .. Own, .. WorldOwn]);

    public static GameCommandLine Parse(IReadOnlyList<string> args)
    {
        var reading = Syntax.Read(args);
        if (reading.Has(CheckPictureOption) && reading.Given.Count() > 1)
        {
            throw new ArgumentException($"{CheckPictureOption} is given alone: it checks a picture and opens no window.");
        }

        var line = reading.Apply(new GameCommandLine { Host = HostOptions.From(reading), World = reading.Of(WorldOwn) }, Own);
        if (line.World.Count > 0 && line.Server is not null)
        {
            throw new ArgumentException($"{reading.Given.First(WorldOwn.Contains).Name} sets up the embedded stand-in's world, which {ServerOption.Name} leaves out.");
        }

        if (line.UntilCity && line.Host.Frames is null)
        {
            throw new ArgumentException($"{UntilCityOption.Name} needs --frames N: the most frames the run waits for the city.");
        }

        if (line.UntilCity && line.Catalogue && !line.ShowsMilitaryDistrict)
        {
            throw new ArgumentException($"{UntilCityOption.Name} waits for the city, which the catalogue shows only in its entry \"{MilitaryDistrictSample.EntryName}\".");
        }

        return line;
    }

    /// <summary>Whether the catalogue opens at its military district, which starts the game.</summary>
    public bool ShowsMilitaryDistrict => Catalogue && CatalogueBrowser.EntryNames[ShownEntry] == MilitaryDistrictSample.EntryName;
}
