/*
 * Checks what HostOptions tells a user at the command line: errors for a wrong --size, the
 * switches that ask for help, and the help text. Parse reports a bad value by throwing an
 * ArgumentException, so its message is what the tests read.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class HostHelpTests
{
    /// <summary>
    /// A zero side is refused like a missing one, and "800×600" fails because it holds a
    /// multiplication sign, not the letter x. The message must quote the value as typed.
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
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(["--size", size]));

        Assert.Contains("--size takes WxH", error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{size}\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_size_without_its_value_names_the_form_too()
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(["--size"]));

        Assert.Equal("--size needs a value: --size WxH.", error.Message);
    }

    /// <summary>
    /// The last row passes no arguments at all, which must count as not asking.
    /// </summary>
    [Theory]
    [InlineData(true, "--help")]
    [InlineData(true, "-h")]
    [InlineData(true, "--frames", "3", "--help")]
    [InlineData(false, "--frames", "3")]
    [InlineData(false)]
    public void Help_is_asked_by_its_switch_anywhere_among_the_arguments(bool asked, params string[] args) =>
        Assert.Equal(asked, HostOptions.AsksForHelp(args));

    [Fact]
    public void Help_lists_every_option_with_its_value_and_what_it_does()
    {
        // One option has a value and a description and the other only a name, so both forms are
        // covered.
        var help = HostOptions.Help("game", new GameOption("--show", "NAME", "open the catalogue at NAME"), new GameOption("--catalogue"));
        var lines = help.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("Usage: game [options]", lines[0]);
        // The order matters, as entries are paired with lines by position. The space at the end
        // makes the whole name and value match; "--catalogue" has none, since nothing need follow
        // it.
        string[] options = ["--frames N ", "--screenshot FILE ", "--size WxH ", "--dpi N ", "--cpu-report ", "--show NAME ", "--catalogue", "--help "];
        // Zip stops at the shorter list, so the counts are compared first; otherwise a missing or
        // extra line could go unseen.
        Assert.Equal(options.Length, lines.Length - 1);
        Assert.All(options.Zip(lines.Skip(1)), pair => Assert.StartsWith("  " + pair.First, pair.Second, StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("--size WxH", StringComparison.Ordinal) && line.Contains("default 1280x720", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("--show NAME", StringComparison.Ordinal) && line.EndsWith("open the catalogue at NAME", StringComparison.Ordinal));
    }
}
