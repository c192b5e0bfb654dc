/*
 * Pins how the window host reads its command line. Each test hands raw arguments to Parse, which
 * runs them through a CommandLine that knows the host's options plus one of the game's, then turns
 * the reading into HostOptions. Either step may refuse a value, so the tests look only at the
 * ArgumentException that comes out of the whole path. One test works on a real temporary folder,
 * because whether a screenshot path is accepted depends on what already stands on the disk.
 */
using Core;
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Plays the part of a game's option: it is registered after the host's own, so the tests can
    /// show that both share one command line. Its converter keeps the text as it is.
    /// </summary>
    private static readonly CommandLineOption<string> Show = new("--show", "NAME", "open the catalogue at NAME", static value => value);

    private static HostOptions Parse(params string[] args) => HostOptions.From(new CommandLine("game", [.. HostOptions.All, Show]).Read(args));

    [Fact]
    public void With_no_arguments_the_window_runs_until_closed_at_the_default_size()
    {
        var options = Parse();

        // The casts give the nulls the nullable types of the properties, so both tuples have one
        // type and compare by value.
        Assert.Equal((HostOptions.DefaultWidth, HostOptions.DefaultHeight, (int?)null, (string?)null, (float?)null, false), (options.Width, options.Height, options.Frames, options.ScreenshotPath, options.Dpi, options.CpuReport));
    }

    [Fact]
    public void Reads_its_own_options_and_leaves_the_game_its_own()
    {
        // The switch --cpu-report takes no value, so the --size after it is read as the next
        // option.
        var options = Parse("--show", "World", "--frames", "120", "--screenshot", ".ci/out/smoke.png", "--cpu-report", "--size", "800x600", "--dpi", "144.5");

        Assert.Equal((800, 600, (int?)120, ".ci/out/smoke.png", (float?)144.5f, true), (options.Width, options.Height, options.Frames, options.ScreenshotPath, options.Dpi, options.CpuReport));
    }

    [Fact]
    public void A_later_value_overrides_an_earlier_one()
    {
        var options = Parse("--frames", "3", "--size", "800x600", "--frames", "7", "--size", "640x480");

        Assert.Equal((640, 480, (int?)7), (options.Width, options.Height, options.Frames));
    }

    /// <summary>
    /// The first string is the option the message must name, the rest are the arguments. In
    /// "--frames --screenshot a.png" the blame falls on --frames, because a following option is not
    /// taken as its value. A screenshot with a good path but no --frames is refused too, and NaN is
    /// refused although it parses as a float.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--frames", "--frames", "-3")]
    [InlineData("--frames", "--frames", "ten")]
    [InlineData("--frames", "--frames", "--screenshot", "a.png")]
    [InlineData("--screenshot", "--screenshot", "a.png")]
    [InlineData("--screenshot", "--frames", "5", "--screenshot")]
    [InlineData("--size", "--size", "800")]
    [InlineData("--size", "--size", "800x0")]
    [InlineData("--size", "--size", "axb")]
    [InlineData("--dpi", "--dpi", "0")]
    [InlineData("--dpi", "--dpi", "NaN")]
    public void A_bad_or_missing_value_is_refused_with_a_message_that_names_the_option(string option, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => Parse(args));

        Assert.Contains(option, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_is_refused_where_it_could_never_be_saved_and_taken_in_a_folder_yet_to_be_made()
    {
        var folder = Directory.CreateTempSubdirectory("varnis-screenshot-").FullName;
        try
        {
            var file = Path.Combine(folder, "taken");
            File.WriteAllText(file, string.Empty);
            var underFile = Path.Combine(file, "x.png");
            // The folder between does not exist, so the message can name the blocking file only if
            // the check climbs past missing folders to the nearest thing that exists.
            var deepUnderFile = Path.Combine(file, "more", "x.png");

            Assert.Equal($"--screenshot cannot save \"{underFile}\": \"{file}\" is a file, not a folder.", Assert.Throws<ArgumentException>(() => Parse("--frames", "5", "--screenshot", underFile)).Message);
            Assert.Equal($"--screenshot cannot save \"{deepUnderFile}\": \"{file}\" is a file, not a folder.", Assert.Throws<ArgumentException>(() => Parse("--frames", "5", "--screenshot", deepUnderFile)).Message);
            Assert.Equal($"--screenshot takes the path of a file to save, not of a folder: \"{folder}\".", Assert.Throws<ArgumentException>(() => Parse("--frames", "5", "--screenshot", folder)).Message);
            // The ending separator alone marks the path as a folder, as nothing named "new" exists
            // yet.
            Assert.Contains("not of a folder", Assert.Throws<ArgumentException>(() => Parse("--frames", "5", "--screenshot", Path.Combine(folder, "new") + Path.DirectorySeparatorChar)).Message, StringComparison.Ordinal);
            Assert.Equal(Path.Combine(folder, "new", "x.png"), Parse("--frames", "5", "--screenshot", Path.Combine(folder, "new", "x.png")).ScreenshotPath);
            // A file that already exists is accepted as the target.
            Assert.Equal(file, Parse("--frames", "5", "--screenshot", file).ScreenshotPath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The fifth case has a multiplication sign where the letter x belongs, and the last has one
    /// part too many.
    /// </summary>
    [Theory]
    [InlineData("800")]
    [InlineData("800x")]
    [InlineData("x600")]
    [InlineData("800x0")]
    [InlineData("800×600")]
    [InlineData("800x600x2")]
    public void A_wrong_size_names_the_form_it_takes(string size)
    {
        var error = Assert.Throws<ArgumentException>(() => Parse("--size", size));

        Assert.Contains("--size takes WxH", error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{size}\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_size_without_its_value_names_the_form_too()
    {
        var error = Assert.Throws<ArgumentException>(() => Parse("--size"));

        Assert.Equal("--size needs a value: --size WxH.", error.Message);
    }

    [Fact]
    public void Help_lists_the_hosts_options_first_with_their_values_and_what_they_do()
    {
        var lines = new CommandLine("game", [.. HostOptions.All, Show]).Help().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("Usage: game [options]", lines[0]);
        string[] options = ["--frames N ", "--screenshot FILE ", "--size WxH ", "--dpi N ", "--cpu-report ", "--show NAME ", "--help "];
        // Zip stops at the shorter sequence, so the counts are compared first; otherwise a missing
        // or extra line would go unseen.
        Assert.Equal(options.Length, lines.Length - 1);
        // The space that ends each expected text makes the value's name match whole: "--size WxH "
        // would not match a longer name.
        Assert.All(options.Zip(lines.Skip(1)), pair => Assert.StartsWith("  " + pair.First, pair.Second, StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("--size WxH", StringComparison.Ordinal) && line.Contains("default 1280x720", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("--show NAME", StringComparison.Ordinal) && line.EndsWith("open the catalogue at NAME", StringComparison.Ordinal));
    }
}
