/*
 * Runs the server's entry point inside the test process, with string writers in place of standard
 * output and standard error, and checks the exit code together with both texts. The task passed as
 * the last argument ends the run: it is already completed here, so a server that does start
 * listening stops at once and RunAsync returns. The exit codes pinned are 0 for help or a stopped
 * run, 1 for a port that cannot be opened and 2 for a command line that cannot be read.
 */
using System.Net;
using System.Net.Sockets;

namespace Varnis.StandInServer.Tests.CommandLine;

public sealed class ProgramTests
{
    /// <summary>
    /// Help wins over a bad value beside it: 99999 is above 65535 and would give exit code 2
    /// without --help.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--port 99999 --help")]
    public async Task Help_prints_the_options_and_exits_with_zero(string args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = await Program.RunAsync(args.Split(' '), output, errors, Task.CompletedTask);

        Assert.Equal(0, code);
        Assert.StartsWith("Usage: Varnis.StandInServer [options]", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, errors.ToString());
    }

    /// <summary>
    /// In the second row --alliance takes no value, so the 1 after it is read as an option of its
    /// own and refused.
    /// </summary>
    [Theory]
    [InlineData("--port 70000", "--port takes a port from 0 to 65535 (0 takes a free one), not \"70000\". --help lists the options.")]
    [InlineData("--alliance 1", "Unknown option \"1\". --help lists the options.")]
    [InlineData("--prot 5000", "Unknown option \"--prot\". --help lists the options.")]
    public async Task A_bad_command_line_is_one_line_on_standard_error_and_exit_code_2(string args, string line)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = await Program.RunAsync(args.Split(' '), output, errors, Task.CompletedTask);

        Assert.Equal(2, code);
        Assert.Equal(line + Environment.NewLine, errors.ToString());
        Assert.Equal(string.Empty, output.ToString());
    }

    [Fact]
    public async Task A_port_in_use_is_one_line_on_standard_error_and_exit_code_1()
    {
        // Port 0 makes the system pick a free port, and the listener keeps it until the test ends,
        // so the server is certain to collide with it.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        // The number chosen can be read only after Start.
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = await Program.RunAsync(["--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture)], output, errors, Task.CompletedTask);

        Assert.Equal(1, code);
        Assert.Equal($"cannot listen on 127.0.0.1:{port}: the port is in use (--port 0 takes a free one){Environment.NewLine}", errors.ToString());
    }

    [Theory]
    [InlineData("--alliance")]
    [InlineData("--alliance-leader")]
    [InlineData("--alliance-buildings")]
    [InlineData("--alliance-research")]
    [InlineData("--ally-rally 60")]
    public async Task An_alliance_option_without_a_seed_serves_the_games_kingdom(string args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        // Splitting turns "--ally-rally 60" into two arguments, as a shell would.
        var code = await Program.RunAsync(["--port", "0", .. args.Split(' ')], output, errors, Task.CompletedTask);

        Assert.Equal(0, code);
        var lines = output.ToString().Split(Environment.NewLine);
        Assert.Contains(lines, line => line.StartsWith("kingdom of seed 27: ", StringComparison.Ordinal));
        // This matches a whole line, while the kingdom's line above is held only to its start.
        Assert.Contains("world: the kingdom of the game's seed, 27: no --seed was given, and the world options need other castles", lines);
        Assert.Equal(string.Empty, errors.ToString());
    }

    [Fact]
    public async Task A_run_prints_its_addresses_and_what_the_world_options_set_and_ends_when_stopped()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = await Program.RunAsync(["--port", "0", "--payday-newcomer"], output, errors, Task.CompletedTask);

        Assert.Equal(0, code);
        var lines = output.ToString().Split(Environment.NewLine);
        // The port differs from run to run, so the check stops at the colon before it.
        Assert.StartsWith("listening on http://127.0.0.1:", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("hub on ws://127.0.0.1:", lines[1], StringComparison.Ordinal);
        Assert.Contains("world: the sample player is new to payday", lines);
        Assert.Equal(string.Empty, errors.ToString());
    }
}
