using Engine.Diagnostics;
using Engine.Raylib.Capture;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;

namespace Varnis.App;

public static class Program
{
    private static readonly GameOption Show = new("--show", "NAME");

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
        try
        {
            options = HostOptions.Parse(args, Show, CheckPicture);
            if (args.Contains(CheckPicture.Name))
            {
                throw new ArgumentException($"{CheckPicture.Name} {CheckPicture.ValueName} is given alone: it checks a picture and opens no window.");
            }

            shown = ShownEntry(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }

        // Until the start-up screens exist, the window shows the interface toolkit's catalogue.
        return WindowHost.Run(options, () => CatalogueBrowser.Create(shown));
    }

    /// <summary>"--show NAME" opens the catalogue at that entry (e.g. "World"); the first one otherwise.</summary>
    private static int ShownEntry(string[] args)
    {
        var at = Array.IndexOf(args, "--show");
        if (at < 0)
        {
            return 0;
        }

        var names = CatalogueBrowser.EntryNames;
        var index = at + 1 < args.Length ? names.ToList().FindIndex(n => string.Equals(n, args[at + 1], StringComparison.OrdinalIgnoreCase)) : -1;
        return index >= 0 ? index : throw new ArgumentException($"--show takes one of: {string.Join(", ", names)}.");
    }
}
