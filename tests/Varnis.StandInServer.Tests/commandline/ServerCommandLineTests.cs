/*
 * Checks how ServerCommandLine.Parse turns arguments into the server's options, and the sentences
 * it reports for the world options among them. Parse reads the server's own options and the world
 * options from one line, fills in the game's seed where a world option needs other castles, and
 * throws an ArgumentException whose message is meant for the user. Nothing is started here. Help
 * is tested apart from parsing, through the question whether it was asked for and through its
 * text.
 */
namespace Varnis.StandInServer.Tests.CommandLine;

public sealed class ServerCommandLineTests
{
    /// <summary>
    /// A row holds the arguments, then the port, seed and developer mode expected from them. A port
    /// not given reads as 0 and a seed not given as null, so a missing seed stays distinct from a
    /// seed of 0.
    /// </summary>
    public static TheoryData<string[], int, int?, bool> OwnOptions => new()
    {
        { [], 0, null, false },
        { ["--port", "0"], 0, null, false },
        { ["--port", "5000", "--seed", "27"], 5000, 27, false },
        { ["--port", "65535"], 65535, null, false },
        { ["--seed", "-3", "--developer"], 0, -3, true },
        { ["--developer", "--port", "1"], 1, null, true },
    };

    [Theory]
    [MemberData(nameof(OwnOptions))]
    public void The_port_seed_and_developer_mode_are_read_in_any_order(string[] args, int port, int? seed, bool developer)
    {
        var options = ServerCommandLine.Parse(args).Options;

        Assert.Equal(port, options.Port);
        Assert.Equal(seed, options.Seed);
        Assert.Equal(developer, options.DeveloperMode);
        // No row mentions patrols, yet they must be on after parsing.
        Assert.True(options.StrongholdPatrols);
    }

    [Fact]
    public void World_options_are_read_beside_the_servers_own()
    {
        var line = ServerCommandLine.Parse(["--seed", "27", "--alliance-leader", "--raid-every", "15", "--port", "5000", "--rampart"]);

        Assert.Equal(27, line.Options.Seed);
        Assert.Equal(5000, line.Options.Port);
        Assert.True(line.Options.AllianceLeader);
        // --alliance-leader alone must set membership too, since a leader is also a member.
        Assert.True(line.Options.AllianceMember);
        Assert.True(line.Options.RampartBesideCastle);
        Assert.Equal(TimeSpan.FromSeconds(15), line.Options.RaidEvery);
        // The comparison is ordered: the sentences follow the options as typed here, leader before
        // raids. --seed and --port add none, and as the seed was given there is none about the
        // game's kingdom either.
        Assert.Equal(
            ["the sample player leads the alliance of the nearest castle that has one, at R5", "the nearest castle attacks the sample castle every 15 s", "a rampart stands beside the sample castle, its towers held by monsters, an ally and the player"],
            line.Settings.Select(s => s.Says));
    }

    // An option that needs other castles (the nearest one, an alliance, another lord) has the game's kingdom when no seed is given.
    [Theory]
    [InlineData("--alliance", StandInServerOptions.DemoSeed, true)]
    [InlineData("--alliance-leader", StandInServerOptions.DemoSeed, true)]
    [InlineData("--alliance-buildings", StandInServerOptions.DemoSeed, true)]
    [InlineData("--alliance-research", StandInServerOptions.DemoSeed, true)]
    [InlineData("--ally-rally 60", StandInServerOptions.DemoSeed, true)]
    [InlineData("--raid-every 15", StandInServerOptions.DemoSeed, true)]
    [InlineData("--passers-by-every 15", StandInServerOptions.DemoSeed, true)]
    [InlineData("--rampart", StandInServerOptions.DemoSeed, true)]
    [InlineData("--title-change-every 15", StandInServerOptions.DemoSeed, true)]
    [InlineData("--payday-newcomer --alliance", StandInServerOptions.DemoSeed, true)]
    [InlineData("--alliance --seed 5", 5, false)]
    [InlineData("--seed 5 --alliance", 5, false)]
    [InlineData("--payday-newcomer", null, false)]
    [InlineData("--other-kingdoms 2", null, false)]
    [InlineData("--port 0", null, false)]
    public void Without_a_seed_a_world_option_that_needs_other_castles_has_the_games_kingdom(string args, int? seed, bool said)
    {
        var line = ServerCommandLine.Parse(args.Split(' '));

        // A given seed wins on either side of the option: "--alliance --seed 5" and "--seed 5
        // --alliance" both keep 5. The default can therefore be chosen only once the whole line is
        // read.
        Assert.Equal(seed, line.Options.Seed);
        // The sentence must appear just when the seed was filled in, so that a user can tell why
        // the world has other castles.
        Assert.Equal(said, line.Settings.Any(s => s.Says.StartsWith("the kingdom of the game's seed, 27", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A value may begin with a minus, so "--port -1" is refused for its range, while in "--port
    /// --seed 3" the next option is not swallowed as the value and the port counts as missing.
    /// 65536 and 2147483648 each lie one above the largest value allowed.
    /// </summary>
    [Theory]
    [InlineData("--port 65536", "--port takes a port from 0 to 65535 (0 takes a free one), not \"65536\".")]
    [InlineData("--port -1", "--port takes a port from 0 to 65535 (0 takes a free one), not \"-1\".")]
    [InlineData("--port five", "--port takes a port from 0 to 65535 (0 takes a free one), not \"five\".")]
    [InlineData("--port", "--port needs a value: --port N.")]
    [InlineData("--port --seed 3", "--port needs a value: --port N.")]
    [InlineData("--seed 2147483648", "--seed takes a whole number from -2147483648 to 2147483647, not \"2147483648\".")]
    [InlineData("--seed x", "--seed takes a whole number from -2147483648 to 2147483647, not \"x\".")]
    [InlineData("--raid-every 0", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"0\".")]
    [InlineData("--alliance 1", "Unknown option \"1\".")]
    [InlineData("--alliance 0", "Unknown option \"0\".")]
    [InlineData("--colour blue", "Unknown option \"--colour\".")]
    [InlineData("5000", "Unknown option \"5000\".")]
    public void A_bad_argument_is_refused_naming_the_option_and_the_value(string args, string message)
    {
        var refused = Assert.Throws<ArgumentException>(() => ServerCommandLine.Parse(args.Split(' ')));

        // The match is exact, so the exception must be made without a parameter name, which .NET
        // would append to the message. The hint about --help, seen on standard error, is not part
        // of it.
        Assert.Equal(message, refused.Message);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--port 5000 --help")]
    public void Help_is_asked_for_anywhere_on_the_line(string args)
    {
        // The name is qualified because a bare CommandLine would bind to this test's own
        // namespace.
        Assert.True(Core.CommandLine.AsksForHelp(args.Split(' ')));
    }

    [Fact]
    public void Help_lists_the_servers_options_and_every_world_option()
    {
        var help = ServerCommandLine.Syntax.Help();

        Assert.StartsWith("Usage: Varnis.StandInServer [options]", help, StringComparison.Ordinal);
        foreach (var form in new[] { "--port N", "--seed N", "--developer", "--raid-every SECONDS", "--alliance", "--alliance-leader", "--alliance-buildings", "--alliance-research", "--ally-rally SECONDS", "--passers-by-every SECONDS", "--rampart", "--title-change-every SECONDS", "--payday-newcomer", "--other-kingdoms N", "--help" })
        {
            // The line break and indent before the form and the space after it keep a longer
            // option from passing for a shorter one: "--alliance-leader" does not satisfy the
            // search for "--alliance".
            Assert.Contains(Environment.NewLine + "  " + form + " ", help, StringComparison.Ordinal);
        }
    }
}
