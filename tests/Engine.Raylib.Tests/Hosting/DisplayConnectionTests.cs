/*
 * Checks who owns the display connection, with open and close functions passed in so that no X
 * server is needed. On success LinuxProblem hands the open connection to its caller, who closes it
 * with Dispose.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class DisplayConnectionTests
{
    [Fact]
    public void The_check_keeps_its_connection_to_the_display_until_the_window_is_open()
    {
        var journal = new List<string>();
        var problem = DisplayCheck.LinuxProblem(
            name => name == "DISPLAY" ? ":5" : null,
            name => { journal.Add("open " + name); return 42; },
            handle => journal.Add("close " + handle),
            out var connection);

        Assert.Null(problem);
        // No close is in the journal yet: the connection outlives the check.
        Assert.Equal(["open :5"], journal);
        Assert.NotNull(connection);

        connection.Dispose();
        // A second Dispose must do nothing; the journal shows handle 42 closed once.
        connection.Dispose();
        Assert.Equal(["open :5", "close 42"], journal);
    }

    [Fact]
    public void A_display_that_does_not_answer_leaves_no_connection_to_close()
    {
        var closed = 0;
        // A zero handle means the open failed, so there is nothing to close or hand out.
        var problem = DisplayCheck.LinuxProblem(name => name == "DISPLAY" ? ":5" : null, _ => IntPtr.Zero, _ => closed++, out var connection);

        Assert.Equal("The display \":5\" could not be opened: is the X server running and may this user use it?", problem);
        Assert.Null(connection);
        Assert.Equal(0, closed);
    }
}
