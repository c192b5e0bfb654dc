/*
 * Tests the world options on their own, apart from the server's port and seed. Arguments pass
 * through two stages: Given reads them into settings, where bad values are refused, and Read
 * applies those settings to fresh options. A setting carries both a change to the options and the
 * sentence that tells the user about it, so the tests check the two separately.
 */
namespace Varnis.StandInServer.Tests.CommandLine;

public sealed class WorldOptionsTests
{
    /// <summary>
    /// Built from the world options alone.
    /// </summary>
    private static readonly Core.CommandLine Line = new("server", WorldOptions.All);

    /// <summary>
    /// Reading throws on a bad argument, so a refusal comes from here, before any option is
    /// changed.
    /// </summary>
    private static IReadOnlyList<WorldSetting> Given(params string[] args) => Line.Read(args).Of(WorldOptions.All);

    private static StandInServerOptions Read(params string[] args) => WorldOptions.Apply(new StandInServerOptions(), Given(args));

    [Fact]
    public void No_world_option_leaves_the_options_as_they_were()
    {
        // The values set here would be lost if Apply began from fresh options instead of the ones
        // it is given.
        var given = new StandInServerOptions { Seed = 27, TitleChangeEvery = TimeSpan.FromSeconds(45) };

        Assert.Equal(given, WorldOptions.Apply(given, Given()));
    }

    [Fact]
    public void A_later_option_overrides_what_the_caller_set()
    {
        // Apply must write over the caller's value, so 45 s becomes 600 s.
        var options = WorldOptions.Apply(new StandInServerOptions { TitleChangeEvery = TimeSpan.FromSeconds(45) }, Given("--title-change-every", "600"));

        Assert.Equal(TimeSpan.FromSeconds(600), options.TitleChangeEvery);
    }

    /// <summary>
    /// A row holds the arguments, a reader that picks out what they should change, and the value
    /// expected. The alliance rows read membership as well, because those options imply it;
    /// passers-by and the rampart must leave it false. The TimeSpan? casts matter: tuples are equal
    /// only if their element types match, whereas a nullable read alone is boxed as a plain
    /// TimeSpan and needs no cast. 604800 s is seven days, the longest interval accepted, and 0 and
    /// 50 are both ends of the range of other kingdoms.
    /// </summary>
    public static TheoryData<string[], Func<StandInServerOptions, object?>, object?> Settings => new()
    {
        { ["--raid-every", "15"], static o => o.RaidEvery, TimeSpan.FromSeconds(15) },
        { ["--raid-every", "0.5"], static o => o.RaidEvery, TimeSpan.FromSeconds(0.5) },
        { ["--raid-every", "604800"], static o => o.RaidEvery, TimeSpan.FromDays(7) },
        { ["--alliance"], static o => (o.AllianceMember, o.AllianceLeader), (true, false) },
        { ["--alliance-leader"], static o => (o.AllianceMember, o.AllianceLeader), (true, true) },
        { ["--alliance-buildings"], static o => (o.AllianceMember, o.AllianceBuildings), (true, true) },
        { ["--alliance-research"], static o => (o.AllianceMember, o.AllianceResearchUnderway), (true, true) },
        { ["--ally-rally", "1800"], static o => (o.AllianceMember, o.AllyRallyGathering), (true, (TimeSpan?)TimeSpan.FromMinutes(30)) },
        { ["--passers-by-every", "120"], static o => (o.AllianceMember, o.PassersByEvery), (false, (TimeSpan?)TimeSpan.FromMinutes(2)) },
        { ["--rampart"], static o => (o.AllianceMember, o.RampartBesideCastle), (false, true) },
        { ["--title-change-every", "45"], static o => o.TitleChangeEvery, TimeSpan.FromSeconds(45) },
        { ["--payday-newcomer"], static o => o.PaydayNewcomer, true },
        { ["--other-kingdoms", "0"], static o => o.OtherKingdoms, 0 },
        { ["--other-kingdoms", "3"], static o => o.OtherKingdoms, 3 },
        { ["--other-kingdoms", "50"], static o => o.OtherKingdoms, 50 },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_option_sets_its_part_of_the_world(string[] args, Func<StandInServerOptions, object?> read, object? expected)
    {
        Assert.Equal(expected, read(Read(args)));
    }

    [Fact]
    public void Each_option_says_what_it_set()
    {
        // Only Given is called, so the sentences must come from reading, without the settings
        // being applied.
        var says = Given("--raid-every", "15", "--alliance", "--ally-rally", "90", "--other-kingdoms", "2").Select(s => s.Says);

        Assert.Equal(
            ["the nearest castle attacks the sample castle every 15 s", "the sample player is a member of the alliance of the nearest castle that has one", "an ally leads a rally on a castle outside the alliance, gathering 90 s, a new one whenever none stands", "the realm lists 2 more kingdoms"],
            says);
    }

    /// <summary>
    /// The limits are tried just outside: 0 and 604801 for seconds, 51 for kingdoms. NaN is tried
    /// because comparisons with it are false, so a check written as "refuse if below or above"
    /// would let it through. In the row "--ally-rally --alliance" the second option must not be
    /// taken as the value of the first.
    /// </summary>
    [Theory]
    [InlineData("--raid-every 0", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"0\".")]
    [InlineData("--raid-every -5", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"-5\".")]
    [InlineData("--raid-every 604801", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"604801\".")]
    [InlineData("--raid-every soon", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"soon\".")]
    [InlineData("--raid-every NaN", "--raid-every takes a number of seconds above 0, at most 604800 (a week), not \"NaN\".")]
    [InlineData("--raid-every", "--raid-every needs a value: --raid-every SECONDS.")]
    [InlineData("--ally-rally --alliance", "--ally-rally needs a value: --ally-rally SECONDS.")]
    [InlineData("--passers-by-every 1e9", "--passers-by-every takes a number of seconds above 0, at most 604800 (a week), not \"1e9\".")]
    [InlineData("--title-change-every x", "--title-change-every takes a number of seconds above 0, at most 604800 (a week), not \"x\".")]
    [InlineData("--other-kingdoms 51", "--other-kingdoms takes a whole number from 0 to 50, not \"51\".")]
    [InlineData("--other-kingdoms 1.5", "--other-kingdoms takes a whole number from 0 to 50, not \"1.5\".")]
    public void A_bad_value_is_refused_naming_the_option_and_the_value(string args, string message)
    {
        var refused = Assert.Throws<ArgumentException>(() => Given(args.Split(' ')));

        // The message repeats the value as typed, "1e9" for example, not as a parsed number.
        Assert.Equal(message, refused.Message);
    }
}
