using Engine.Diagnostics;

namespace Varnis.App.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--catalogue", "--help")]
    public void Help_prints_the_options_and_exits_with_zero(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(args, output, errors);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, errors.ToString());
        Assert.StartsWith("Usage: Varnis.App [options]", output.ToString(), StringComparison.Ordinal);
        foreach (var option in new[] { "--frames N", "--screenshot FILE", "--size WxH", "--dpi N", "--cpu-report", "--catalogue", "--show NAME", "--server URL", "--raid-every SECONDS", "--alliance", "--alliance-leader", "--alliance-buildings", "--alliance-research", "--ally-rally SECONDS", "--passers-by-every SECONDS", "--rampart", "--title-change-every SECONDS", "--payday-newcomer", "--other-kingdoms N", "--tutorial", "--until-city", "--check-picture PNG", "--help" })
        {
            Assert.Contains("  " + option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--size", "800x")]
    public void A_wrong_size_goes_to_standard_error_naming_the_form(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(args, output, errors);

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output.ToString());
        Assert.Contains("--size takes WxH", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--raid-every", "0")]
    [InlineData("--raid-every", "-5")]
    [InlineData("--raid-every", "soon")]
    public void A_raid_interval_that_is_not_a_positive_number_of_seconds_is_refused(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(args, output, errors);

        Assert.Equal(2, code);
        Assert.Contains("--raid-every takes a number of seconds above 0", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--ally-rally", "--ally-rally needs a value: --ally-rally SECONDS.")]
    [InlineData("--ally-rally 0", "--ally-rally takes a number of seconds above 0, at most 604800 (a week), not \"0\".")]
    [InlineData("--other-kingdoms 51", "--other-kingdoms takes a whole number from 0 to 50, not \"51\".")]
    [InlineData("--alliance 1", "Unknown option \"1\".")]
    [InlineData("--alliances", "Unknown option \"--alliances\".")]
    [InlineData("--rampart --server http://127.0.0.1:5000/", "--rampart sets up the embedded stand-in's world, which --server leaves out.")]
    [InlineData("--server http://127.0.0.1:5000/ --raid-every 15", "--raid-every sets up the embedded stand-in's world, which --server leaves out.")]
    [InlineData("--check-picture a.png --frames 1", "--check-picture PNG is given alone: it checks a picture and opens no window.")]
    [InlineData("--frames 0", "--frames takes a whole number above 0, not \"0\".")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N: the screenshot is of the last of N frames.")]
    [InlineData("--show Nowhere", "--show takes one of: ")]
    [InlineData("--server ftp://127.0.0.1/", "--server takes an absolute http or https address, not \"ftp://127.0.0.1/\".")]
    [InlineData("--server http://me:secret@127.0.0.1/", "--server takes an address without a user name or password.")]
    [InlineData("--server", "--server needs a value: --server URL.")]
    [InlineData("--port 5000", "Unknown option \"--port\".")]
    [InlineData("--until-city", "--until-city needs --frames N: the most frames the run waits for the city.")]
    [InlineData("--until-city --frames 5 --catalogue", "--until-city waits for the city, which the catalogue shows only in its entry \"Military district\".")]
    [InlineData("--until-city --frames 5 --show World", "--until-city waits for the city, which the catalogue shows only in its entry \"Military district\".")]
    public void A_bad_command_line_is_named_on_standard_error_with_exit_code_2(string args, string message)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(args.Split(' '), output, errors);

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output.ToString());
        Assert.StartsWith(message, errors.ToString(), StringComparison.Ordinal);
        Assert.EndsWith(" --help lists the options." + Environment.NewLine, errors.ToString(), StringComparison.Ordinal);
        Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_screenshot_under_a_file_is_refused_before_the_window_opens()
    {
        var file = Path.GetTempFileName();
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();

            var code = Program.Run(["--frames", "3", "--screenshot", Path.Combine(file, "x.png")], output, errors);

            Assert.Equal(2, code);
            Assert.Equal($"--screenshot cannot save \"{Path.Combine(file, "x.png")}\": \"{file}\" is a file, not a folder. --help lists the options.{Environment.NewLine}", errors.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(LogLevel.Log, false)]
    [InlineData(LogLevel.Warning, false)]
    [InlineData(LogLevel.Error, true)]
    [InlineData(LogLevel.Assert, true)]
    [InlineData(LogLevel.Exception, true)]
    public void Errors_of_the_log_go_to_standard_error_and_the_rest_to_standard_output(LogLevel level, bool toErrors)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        ConsoleLog.Write(new LogEntry(level, "a line", string.Empty), output, errors);

        Assert.Equal($"[{level}] a line{Environment.NewLine}", (toErrors ? errors : output).ToString());
        Assert.Equal(string.Empty, (toErrors ? output : errors).ToString());
    }
}
