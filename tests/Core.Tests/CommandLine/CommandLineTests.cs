/*
 * Tests a command line reader built from typed options, each with a name, a value name, a help
 * text and a function that turns the value into a result. One shared line mixes string options
 * with options whose result is a function, so the tests can pick results by type, apply changes in
 * turn, and check refusals and help text.
 */
namespace Core.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The parser's own ArgumentException message must reach the player unchanged, as the refusal
    /// test checks.
    /// </summary>
    private static readonly CommandLineOption<string> Level = new("--level", "N", "start at level N", static value =>
        int.TryParse(value, out var level) && level > 0 ? $"level {level}" : throw new ArgumentException($"--level takes a whole number above 0, not \"{value}\"."));

    /// <summary>
    /// An empty value name marks a switch that takes no value.
    /// </summary>
    private static readonly CommandLineOption<string> Quiet = new("--quiet", string.Empty, "say nothing", static _ => "quiet");

    /// <summary>
    /// The result is itself a function from the running count to the next, which Apply chains.
    /// </summary>
    private static readonly CommandLineOption<Func<int, int>> Twice = new("--twice", string.Empty, string.Empty, static _ => count => count * 2);

    private static readonly CommandLineOption<Func<int, int>> Add = new("--add", "N", "add N", static value => count => count + int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Must stay below the options it lists: static fields are initialized in textual order, and an
    /// option declared later would still be null here.
    /// </summary>
    private static readonly CommandLine Line = new("game", [Level, Quiet, Twice, Add]);

    [Fact]
    public void Each_option_is_read_with_its_value_in_the_order_given()
    {
        var reading = Line.Read(["--quiet", "--level", "3", "--add", "5", "--level", "1"]);

        Assert.Equal(["quiet", "level 3", "level 1"], reading.Of([Quiet, Level]));
        Assert.Equal(["level 3", "level 1"], reading.Of([Level]));
        // Given holds the options of both result types, with a repeated option once for each time
        // it was named.
        Assert.Equal([Quiet, Level, Add, Level], reading.Given);
        Assert.True(reading.Has(Add));
        Assert.False(reading.Has(Twice));
    }

    [Theory]
    [InlineData(10, "--add 2 --twice")]
    [InlineData(8, "--twice --add 2")]
    [InlineData(16, "--twice --add 2 --twice")]
    [InlineData(3, "--level 1")]
    public void Changes_are_applied_to_the_start_in_the_order_given(int expected, string args)
    {
        // Starting from 3, "--add 2 --twice" gives (3 + 2) * 2 = 10 and the reverse order 3 * 2 +
        // 2 = 8. "--level" is not among the options passed to Apply, so it leaves the 3 alone.
        Assert.Equal(expected, Line.Read(args.Split(' ')).Apply(3, [Twice, Add]));
    }

    [Theory]
    [InlineData("--what", "Unknown option \"--what\".")]
    [InlineData("--quiet 1", "Unknown option \"1\".")]
    [InlineData("-q", "Unknown option \"-q\".")]
    [InlineData("--level", "--level needs a value: --level N.")]
    [InlineData("--level --quiet", "--level needs a value: --level N.")]
    [InlineData("--quiet --level", "--level needs a value: --level N.")]
    [InlineData("--level 0", "--level takes a whole number above 0, not \"0\".")]
    [InlineData("--level x --what", "--level takes a whole number above 0, not \"x\".")]
    [InlineData("--what --level x", "Unknown option \"--what\".")]
    public void A_refusal_names_the_first_argument_at_fault(string args, string message)
    {
        // Arguments are judged from left to right: in "--level x --what" the bad value is reported
        // before the unknown option is reached. An option name is not taken as a value, so
        // "--level --quiet" lacks one.
        var refused = Assert.Throws<ArgumentException>(() => Line.Read(args.Split(' ')));

        Assert.Equal(message, refused.Message);
        Assert.Equal(message + " --help lists the options.", CommandLine.Refusal(refused));
    }

    [Fact]
    public void An_empty_value_is_a_missing_one()
    {
        var refused = Assert.Throws<ArgumentException>(() => Line.Read(["--level", string.Empty]));

        Assert.Equal("--level needs a value: --level N.", refused.Message);
    }

    [Theory]
    [InlineData(true, "--help")]
    [InlineData(true, "-h")]
    [InlineData(true, "--level", "3", "--help")]
    [InlineData(true, "--what", "-h")]
    [InlineData(false, "--level", "3")]
    [InlineData(false, "--helps")]
    [InlineData(false)]
    public void Help_is_asked_by_its_switch_anywhere_among_the_arguments(bool asked, params string[] args) =>
        Assert.Equal(asked, CommandLine.AsksForHelp(args));

    /// <summary>
    /// The longest entry, "--level N", sets the column. An option without help text gets no
    /// trailing spaces, "--help" is added by the command line itself, and the last empty string
    /// shows that the text ends in a line break.
    /// </summary>
    [Fact]
    public void Help_lists_every_option_in_order_with_its_value_and_what_it_does_in_one_column()
    {
        var lines = Line.Help().Split(Environment.NewLine);

        Assert.Equal(
            [
                "Usage: game [options]",
                "  --level N  start at level N",
                "  --quiet    say nothing",
                "  --twice",
                "  --add N    add N",
                "  --help     print these options and exit",
                string.Empty,
            ],
            lines);
    }

    [Fact]
    public void An_option_named_twice_is_a_fault_of_the_program()
    {
        // The copy differs in its help text but keeps the name, so the name alone must make it a
        // duplicate.
        Assert.Throws<ArgumentException>(() => new CommandLine("game", [Level, Quiet, Level with { Help = "again" }]));
    }
}
