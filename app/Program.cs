using Engine.Diagnostics;
using Engine.Raylib.Capture;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;
using Varnis.Client;

namespace Varnis.App;

public static class Program
{
    private static readonly GameOption Catalogue = new("--catalogue");
    private static readonly GameOption Show = new("--show", "NAME");
    private static readonly GameOption Server = new("--server", "URL");

    // Listed among the options; it is read only as the one option of a run that opens no window.
    private static readonly GameOption CheckPicture = new("--check-picture", "PNG");

    public static int Main(string[] args)
    {
        EngineLog.Received += entry => Console.WriteLine($"[{entry.Level}] {entry.Text}");
        if (args is ["--check-picture", var picture])
        {
            return PictureCheck.Run(picture, Console.Out, Console.Error);
        }

        HostOptions options;
        int shown;
        Uri? server;
        try
        {
            options = HostOptions.Parse(args, Catalogue, Show, Server, CheckPicture);
            if (args.Contains(CheckPicture.Name))
            {
                throw new ArgumentException($"{CheckPicture.Name} {CheckPicture.ValueName} is given alone: it checks a picture and opens no window.");
            }

            shown = ShownEntry(args);
            server = GameServer(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }

        if (args.Contains(Catalogue.Name) || args.Contains(Show.Name))
        {
            return WindowHost.Run(options, () => CatalogueBrowser.Create(shown));
        }

        return GameBoot.Run(options, server);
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
