using System.Globalization;

namespace Engine.Raylib.Hosting;

/// <summary>
/// How the window host runs: the window's first size, an optional number of frames after which it exits (saving a
/// screenshot of the last one when asked), and the screen's dots per inch when the monitor does not tell.
/// </summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Frames to run before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as a PNG; only with <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Dots per inch to report in place of the monitor's estimate.</summary>
    public float? Dpi { get; init; }

    /// <summary>Whether the main thread's processor time by part of the frame is written to the log now and then.</summary>
    public bool CpuReport { get; init; }

    private static readonly GameOption[] HostOwn =
    [
        new("--frames", "N", "run N frames, then exit"),
        new("--screenshot", "FILE", "save the last of the N frames as a PNG (with --frames)"),
        new("--size", "WxH", $"the window's first size (default {DefaultWidth}x{DefaultHeight})"),
        new("--dpi", "N", "the screen's dots per inch, where the monitor does not tell"),
        new("--cpu-report", Help: "log the main thread's processor time by part of the frame every few seconds"),
    ];

    /// <summary>The switches that ask for the list of options instead of a run.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return args.Any(arg => arg is "--help" or "-h");
    }

    /// <summary>What "--help" prints: one line per option, the host's first, each with its help text.</summary>
    public static string Help(string program, params IReadOnlyList<GameOption> gameOptions)
    {
        ArgumentNullException.ThrowIfNull(gameOptions);
        var all = HostOwn.Concat(gameOptions).Append(new GameOption("--help", Help: "print these options and exit")).ToList();
        var width = all.Max(option => option.ToString().Length) + 2;
        var lines = all.Select(option => ("  " + option.ToString().PadRight(width) + option.Help).TrimEnd());
        return $"Usage: {program} [options]{Environment.NewLine}{string.Join(Environment.NewLine, lines)}{Environment.NewLine}";
    }

    /// <summary>
    /// Reads "--frames N", "--screenshot FILE", "--size WxH", "--dpi N" and "--cpu-report", and skips the game's own options with
    /// their values. A bad value, or an argument that is none of these, throws <see cref="ArgumentException"/> with a
    /// message fit for the console (listing the options for an unknown one).
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args, params IReadOnlyList<GameOption> gameOptions)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(gameOptions);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    options = options with { Frames = PositiveInt("--frames", Value(args, ref i)) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value(args, ref i) };
                    break;
                case "--size":
                    var (width, height) = Size(Value(args, ref i));
                    options = options with { Width = width, Height = height };
                    break;
                case "--dpi":
                    options = options with { Dpi = PositiveFloat("--dpi", Value(args, ref i)) };
                    break;
                case "--cpu-report":
                    options = options with { CpuReport = true };
                    break;
                case var name when gameOptions.FirstOrDefault(o => o.Name == name) is { } option:
                    if (option.TakesValue)
                    {
                        Value(args, ref i, option);
                    }

                    break;
                default:
                    throw new ArgumentException($"Unknown option \"{args[i]}\". The options are: {Usage(gameOptions)}.");
            }
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            throw new ArgumentException("--screenshot needs --frames N: the screenshot is of the last of N frames.");
        }

        return options;
    }

    private static string Usage(IReadOnlyList<GameOption> gameOptions) =>
        string.Join(", ", HostOwn.Concat(gameOptions));

    private static string Value(IReadOnlyList<string> args, ref int index, GameOption? gameOption = null)
    {
        var name = args[index];
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal) || args[index + 1].Length == 0)
        {
            var form = (gameOption ?? HostOwn.FirstOrDefault(option => option.Name == name))?.ToString() ?? name;
            throw new ArgumentException($"{name} needs a value: {form}.");
        }

        return args[++index];
    }

    private static int PositiveInt(string name, string text) =>
        Positive(text) ?? throw new ArgumentException($"{name} takes a whole number above 0, not \"{text}\".");

    private static float PositiveFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentException($"{name} takes a number above 0, not \"{text}\".");

    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && Positive(parts[0]) is { } width && Positive(parts[1]) is { } height
            ? (width, height)
            : throw new ArgumentException($"--size takes WxH, two whole numbers above 0 (e.g. {DefaultWidth}x{DefaultHeight}), not \"{text}\".");
    }

    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : null;
}
