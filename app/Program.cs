/*
 * Picks one way to run from the command line: help, the picture check, the catalogue or the game.
 * Main first routes the engine's log to the console, then Run tries them in that order and returns
 * the exit code of the first that applies. Parse has already refused options that clash, so the
 * branches here need not check them again.
 */
using Core;
using Engine.Diagnostics;
using Engine.Raylib.Capture;
using Engine.Raylib.Hosting;
using Varnis.App.Catalogue;

namespace Varnis.App;

public static class Program
{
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
        // Asked before parsing, so help is printed with code 0 even when another argument would be
        // refused.
        if (CommandLine.AsksForHelp(args))
        {
            output.Write(GameCommandLine.Syntax.Help());
            return 0;
        }

        GameCommandLine line;
        try
        {
            line = GameCommandLine.Parse(args);
        }
        catch (ArgumentException exception)
        {
            errors.WriteLine(CommandLine.Refusal(exception));
            // Code 2 marks a refused command line; no window has opened by then.
            return 2;
        }

        if (line.PictureToCheck is { } picture)
        {
            return PictureCheck.Run(picture, output, errors);
        }

        if (line.Catalogue)
        {
            try
            {
                // Only the military district entry starts the game and so has a goal to wait for;
                // every other entry runs with none.
                var goal = line.ShowsMilitaryDistrict ? GameRunGoal.MilitaryDistrict(line.UntilCity) : null;
                return WindowHost.Run(line.Host, () => CatalogueBrowser.Create(line.ShownEntry), goal: goal);
            }
            finally
            {
                MilitaryDistrictSample.Stop();
            }
        }

        foreach (var setting in line.World)
        {
            output.WriteLine($"embedded world: {setting.Says}");
        }

        // With --frames 300 alone the tutorial is skipped; adding --tutorial, or leaving out
        // --frames, keeps it.
        return GameBoot.Run(line.Host, line.Server, line.World, skipTutorial: line.Host.Frames is not null && !line.Tutorial, GameRunGoal.City(line.Server, line.UntilCity));
    }
}
