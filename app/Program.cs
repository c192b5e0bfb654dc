using Engine.Diagnostics;
using Engine.Raylib.Capture;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.App;

public static class Program
{
    private static readonly GameOption Catalogue = new("--catalogue", Help: "open the catalogue of interface elements and world scenes instead of the game");
    private static readonly GameOption Show = new("--show", "NAME", "open the catalogue at one of its entries (e.g. World)");
    private static readonly GameOption Server = new("--server", "URL", "play against the game server at URL instead of an embedded stand-in");
    private static readonly GameOption Tutorial = new("--tutorial", Help: "with --frames, a first run plays the tutorial (a run of N frames otherwise counts it as done)");

    // Listed among the options; it is read only as the one option of a run that opens no window.
    private static readonly GameOption CheckPicture = new("--check-picture", "PNG", "check that a saved screenshot is not blank (alone; opens no window)");

    // The embedded stand-in's world is set up by the options the server run on its own takes too.
    private static readonly GameOption[] World = [.. WorldOptions.All.Select(static o => new GameOption(o.Name, o.ValueName, "embedded world: " + o.Help))];

    private static readonly GameOption[] All = [Catalogue, Show, Server, Tutorial, CheckPicture, .. World];

    public static int Main(string[] args)
    {
        EngineLog.Received += entry => ConsoleLog.Write(entry, Console.Out, Console.Error);
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Runs the program with the given arguments, writing its own lines to <paramref name="output"/> and its errors to <paramref name="errors"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (HostOptions.AsksForHelp(args))
        {
            output.Write(HostOptions.Help("Varnis.App", All));
            return 0;
        }

        if (args is ["--check-picture", var picture])
        {
            return PictureCheck.Run(picture, output, errors);
        }

        HostOptions options;
        int shown;
        Uri? server;
        IReadOnlyList<WorldSetting> world;
        try
        {
            options = HostOptions.Parse(args, All);
            if (args.Contains(CheckPicture.Name))
            {
                throw new ArgumentException($"{CheckPicture.Name} {CheckPicture.ValueName} is given alone: it checks a picture and opens no window.");
            }

            shown = ShownEntry(args);
            server = GameServer(args);
            world = WorldOptions.Read(args);
            if (world.Count > 0 && server is not null)
            {
                throw new ArgumentException($"{World.First(o => args.Contains(o.Name)).Name} sets up the embedded stand-in's world, which {Server.Name} leaves out.");
            }
        }
        catch (ArgumentException exception)
        {
            errors.WriteLine(exception.Message);
            errors.WriteLine("--help lists the options.");
            return 2;
        }

        if (args.Contains(Catalogue.Name) || args.Contains(Show.Name))
        {
            try
            {
                return WindowHost.Run(options, () => CatalogueBrowser.Create(shown));
            }
            finally
            {
                MilitaryDistrictSample.Stop();
            }
        }

        foreach (var setting in world)
        {
            output.WriteLine($"embedded world: {setting.Says}");
        }

        return GameBoot.Run(options, server, world, skipTutorial: options.Frames is not null && !args.Contains(Tutorial.Name));
    }

    /// <summary>"--show NAME" opens the catalogue at that entry (e.g. "World"); the first one otherwise.</summary>
    private static int ShownEntry(string[] args)
    {
        var at = Array.IndexOf(args, Show.Name);
        if (at < 0)
        {
            return 0;
        }

        var names = CatalogueBrowser.EntryNames;
        var index = at + 1 < args.Length ? names.ToList().FindIndex(n => string.Equals(n, args[at + 1], StringComparison.OrdinalIgnoreCase)) : -1;
        return index >= 0 ? index : throw new ArgumentException($"--show takes one of: {string.Join(", ", names)}.");
    }

    /// <summary>"--server URL" points the game at a running game server; without it a stand-in server is embedded.</summary>
    private static Uri? GameServer(string[] args)
    {
        var at = Array.IndexOf(args, Server.Name);
        if (at < 0)
        {
            return null;
        }

        if (Uri.TryCreate(args[at + 1], UriKind.Absolute, out var given) && ServerAddress.HasUserInfo(given))
        {
            throw new ArgumentException("--server takes an address without a user name or password.");
        }

        return ServerAddress.GameServer(args[at + 1])
            ?? throw new ArgumentException($"--server takes an absolute http or https address, not \"{args[at + 1]}\".");
    }
}
