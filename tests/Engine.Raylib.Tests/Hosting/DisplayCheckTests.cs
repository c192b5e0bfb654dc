/*
 * Checks the messages of DisplayCheck.LinuxProblem, which returns null when it finds nothing
 * wrong. The environment is passed in as a lookup function, so the machine's own DISPLAY does not
 * affect the result.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class DisplayCheckTests
{
    [Fact]
    public void With_no_display_named_the_check_says_so_in_one_line()
    {
        var problem = DisplayCheck.LinuxProblem(_ => null, out _);

        Assert.Equal(
            "No display to open the window on: DISPLAY is not set. Start the game from a desktop session (or under a virtual display, e.g. xvfb-run).",
            problem);
    }

    // A display name holds a colon before the display number: no X server, local or remote, answers to one without.
    [Fact]
    public void A_display_that_cannot_be_reached_is_named_in_the_message()
    {
        const string NoSuchDisplay = "no-such-display";

        var problem = DisplayCheck.LinuxProblem(name => name == "DISPLAY" ? NoSuchDisplay : null, out _);

        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        // Where libX11 cannot be used the message names the library and not the display, so either
        // passes.
        Assert.True(problem.Contains($"\"{NoSuchDisplay}\"", StringComparison.Ordinal) || problem.Contains("libX11", StringComparison.Ordinal), problem);
    }

    /// <summary>
    /// DISPLAY is unset here as in the first test, but WAYLAND_DISPLAY turns that from a problem
    /// into null.
    /// </summary>
    [Fact]
    public void A_compositor_without_a_display_name_is_left_to_the_window_library() =>
        Assert.Null(DisplayCheck.LinuxProblem(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null, out _));
}
