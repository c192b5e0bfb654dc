using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void With_no_arguments_the_window_runs_until_closed_at_the_default_size()
    {
        var options = HostOptions.Parse([]);

        Assert.Equal((HostOptions.DefaultWidth, HostOptions.DefaultHeight, (int?)null, (string?)null, (float?)null, false), (options.Width, options.Height, options.Frames, options.ScreenshotPath, options.Dpi, options.CpuReport));
    }

    [Fact]
    public void Reads_its_own_options_and_leaves_the_game_its_own()
    {
        var options = HostOptions.Parse(["--show", "World", "--frames", "120", "--screenshot", ".ci/out/smoke.png", "--cpu-report", "--size", "800x600", "--dpi", "144.5"], new GameOption("--show", "NAME"));

        Assert.Equal((800, 600, (int?)120, ".ci/out/smoke.png", (float?)144.5f, true), (options.Width, options.Height, options.Frames, options.ScreenshotPath, options.Dpi, options.CpuReport));
    }

    [Fact]
    public void A_game_switch_takes_no_value_and_is_listed_without_one()
    {
        var options = HostOptions.Parse(["--catalogue", "--frames", "3"], new GameOption("--catalogue"));
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(["--what"], new GameOption("--catalogue"), new GameOption("--show", "NAME")));

        Assert.Equal((int?)3, options.Frames);
        Assert.Equal("Unknown option \"--what\". The options are: --frames N, --screenshot FILE, --size WxH, --dpi N, --cpu-report, --catalogue, --show NAME.", error.Message);
    }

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
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));

        Assert.Contains(option, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--show", "--show", "World")]
    [InlineData("extra", "--frames", "5", "extra")]
    public void An_argument_that_is_no_option_is_refused_with_the_list_of_options(string unknown, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, new GameOption("--level", "N")));

        Assert.Equal(
            $"Unknown option \"{unknown}\". The options are: --frames N, --screenshot FILE, --size WxH, --dpi N, --cpu-report, --level N.",
            error.Message);
    }
}
