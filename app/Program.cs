using Engine.Diagnostics;
using Engine.Raylib.Capture;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;
using Varnis.Client;

namespace Varnis.App;

public static class Program
{
    private static readonly GameOption Catalogue = new("--catalogue", Help: "open the catalogue of interface elements and world scenes instead of the game");
    private static readonly GameOption Show = new("--show", "NAME", "open the catalogue at one of its entries (e.g. World)");
    private static readonly GameOption Server = new("--server", "URL", "play against the game server at URL instead of an embedded stand-in");
    private static readonly GameOption RaidEvery = new("--raid-every", "SECONDS", "the embedded stand-in's nearest castle attacks the sample player this often");
    private static readonly GameOption Alliance = new("--alliance", Help: "the embedded stand-in's sample player starts in the alliance of the nearest castle that has one");
    private static readonly GameOption PaydayNewcomer = new("--payday-newcomer", Help: "the embedded stand-in's sample player is new to payday, so the bank offers it to register");
    private static readonly GameOption Tutorial = new("--tutorial", Help: "with --frames, a first run plays the tutorial (a run of N frames otherwise counts it as done)");

    // Listed among the options; it is read only as the one option of a run that opens no window.
    private static readonly GameOption CheckPicture = new("--check-picture", "PNG", "check that a saved screenshot is not blank (alone; opens no window)");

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
            output.Write(HostOptions.Help("Varnis.App", Catalogue, Show, Server, RaidEvery, Alliance, PaydayNewcomer, Tutorial, CheckPicture));
            return 0;
        }

        if (args is ["--check-picture", var picture])
        {
            return PictureCheck.Run(picture, output, errors);
        }

        HostOptions options;
        int shown;
        Uri? server;
        TimeSpan? raids;
        try
        {
            options = HostOptions.Parse(args, Catalogue, Show, Server, RaidEvery, Alliance, PaydayNewcomer, Tutorial, CheckPicture);
            if (args.Contains(CheckPicture.Name))
            {
                throw new ArgumentException($"{CheckPicture.Name} {CheckPicture.ValueName} is given alone: it checks a picture and opens no window.");
            }

            shown = ShownEntry(args);
            server = GameServer(args);
            raids = Raids(args);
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

        return GameBoot.Run(options, server, raids, args.Contains(Alliance.Name), args.Contains(PaydayNewcomer.Name), skipTutorial: options.Frames is not null && !args.Contains(Tutorial.Name));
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

    /// <summary>"--raid-every SECONDS" scripts a raid on the sample player's castle in the embedded stand-in.</summary>
    private static TimeSpan? Raids(string[] args)
    {
        var at = Array.IndexOf(args, RaidEvery.Name);
        if (at < 0)
        {
            return null;
        }

        return at + 1 < args.Length && double.TryParse(args[at + 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? TimeSpan.FromSeconds(seconds)
            : throw new ArgumentException($"{RaidEvery.Name} takes a number of seconds above 0.");
    }
}
