using System.Globalization;
using Core;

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

    /// <summary>The host's options on the command line, in the order "--help" lists them; each sets its part of the options.</summary>
    public static IReadOnlyList<CommandLineOption<Func<HostOptions, HostOptions>>> All { get; } =
    [
        new("--frames", "N", "run N frames, then exit", static value =>
        {
            var frames = PositiveInt("--frames", value);
            return options => options with { Frames = frames };
        }),
        new("--screenshot", "FILE", "save the last of the N frames as a PNG (with --frames)", static value =>
        {
            var path = ScreenshotFile(value);
            return options => options with { ScreenshotPath = path };
        }),
        new("--size", "WxH", $"the window's first size (default {DefaultWidth}x{DefaultHeight})", static value =>
        {
            var (width, height) = Size(value);
            return options => options with { Width = width, Height = height };
        }),
        new("--dpi", "N", "the screen's dots per inch, where the monitor does not tell", static value =>
        {
            var dpi = PositiveFloat("--dpi", value);
            return options => options with { Dpi = dpi };
        }),
        new("--cpu-report", string.Empty, "log the main thread's processor time by part of the frame every few seconds", static _ => options => options with { CpuReport = true }),
    ];

    /// <summary>
    /// The options as the host's options given on the command line set them. "--screenshot" without "--frames" throws
    /// <see cref="ArgumentException"/> with a message fit for the console.
    /// </summary>
    public static HostOptions From(CommandLineReading line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var options = line.Apply(new HostOptions(), All);
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            throw new ArgumentException("--screenshot needs --frames N: the screenshot is of the last of N frames.");
        }

        return options;
    }

    // The picture is saved only after every frame has run: a path it could never be saved to is refused before.
    private static string ScreenshotFile(string text)
    {
        string full;
        try
        {
            full = Path.GetFullPath(text);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"--screenshot takes the path of a file to save, not \"{text}\".");
        }

        if (Path.EndsInDirectorySeparator(text) || Directory.Exists(full))
        {
            throw new ArgumentException($"--screenshot takes the path of a file to save, not of a folder: \"{text}\".");
        }

        for (var folder = Path.GetDirectoryName(full); folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                throw new ArgumentException($"--screenshot cannot save \"{text}\": \"{folder}\" is a file, not a folder.");
            }
        }

        return text;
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
