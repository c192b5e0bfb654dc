/*
 * Covers the way to an alliance of one's own: checking a name and a code, founding, and then
 * changing the notice or reading the alliance back. The founding requests come from Creation,
 * which fills in valid values, so a test alters only the part it is about. Results are checked
 * both in the reply and in the server's world, where the gold, the number of alliances and the
 * player's alliance id show whether a refusal left anything behind.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>Name and code checks and founding in the seeded kingdom, whose alliances are "Alliance 1".. with codes "A01"..; the sample player starts in none.</summary>
public sealed class AllianceFoundingAnswerTests : ServerSession
{
    /// <summary>
    /// The key under which PointHoldings keeps gold, not an amount.
    /// </summary>
    private const long Gold = 10000;

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    /// <summary>
    /// Reads the live holding at each use, so a test must store it before a founding to compare
    /// afterwards.
    /// </summary>
    private long GoldHeld => Server.Player.PointHoldings.QuantityOf(Gold);

    [Theory]
    [InlineData("Wardens", null)]
    [InlineData("alliance 1", "AlreadyExistAllianceName")]
    [InlineData("abc", "InvalidAllianceName")]
    [InlineData("two  spaces", "InvalidAllianceName")]
    [InlineData("two \u200B spaces", "InvalidAllianceName")]
    [InlineData("\u200Balliance 1", "AlreadyExistAllianceName")]
    [InlineData("Alliance\u2060 1\u202E", "AlreadyExistAllianceName")]
    [InlineData("\u200B\u200B\u200B\u200B\u200B", "InvalidAllianceName")]
    [InlineData("\u3164\u3164\u3164\u3164", "InvalidAllianceName")]
    [InlineData("\u0301\u0301\u0301\u0301", "InvalidAllianceName")]
    [InlineData("\u200Babc", "InvalidAllianceName")]
    [InlineData("\u200Babcd", null)]
    [InlineData("\uFF21\uFF4C\uFF4C\uFF49\uFF41\uFF4E\uFF43\uFF45 \uFF11", "AlreadyExistAllianceName")]
    [InlineData("A11iance 1", "AlreadyExistAllianceName")]
    [InlineData("Allianc\u0435 1", "InvalidAllianceName")]
    [InlineData("\u0410lliance 1", "InvalidAllianceName")]
    [InlineData("Wardene\u0301\u0302", null)]
    [InlineData("Wardene\u0301\u0302\u0303", "InvalidAllianceName")]
    public async Task A_name_is_free_when_it_keeps_the_rules_and_no_alliance_has_it_in_any_case_or_look(string name, string? refusal)
    {
        var reply = await Exchange(new AllianceCheckName { AllianceName = name });

        // Comparing error and result as one pair also proves that an accepted name comes back with
        // an empty Result.
        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
    }

    /// <summary>
    /// "A01" has only three characters, so it is refused as invalid although a seeded alliance
    /// holds it. "a01x" merely begins like that code, which is no clash.
    /// </summary>
    [Theory]
    [InlineData("WRD1", null)]
    [InlineData("a01x", null)]
    [InlineData("A01", "InvalidAllianceCode")]
    [InlineData("AB-1", "InvalidAllianceCode")]
    public async Task A_code_is_free_when_it_has_four_letters_or_digits_that_no_alliance_uses(string code, string? refusal)
    {
        var reply = await Exchange(new AllianceCheckCode { AllianceCode = code });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task Founding_makes_the_sender_the_R5_leader_of_a_new_alliance_with_its_mark_and_takes_the_price()
    {
        var before = GoldHeld;
        var count = Server.World.Map.People.AllianceCount;

        var reply = await Exchange(Creation("Wardens", "WRD1"));

        Assert.False(reply.Error);
        var alliance = Assert.Single(reply.AllianceDataRecords);
        Assert.Equal(("WRD1", "Wardens", SamplePlayer.UserInstanceId, 1), (alliance.Code, alliance.Name, alliance.LeaderUserInstanceId, alliance.MemberCount));
        Assert.Equal(AllianceRecruitType.Permission, alliance.RecruitType);
        Assert.Equal(alliance.AllianceInstanceId, Server.Player.Alliance.InstanceId);
        Assert.Equal(AllianceMemberGrade.R5, Assert.Single(reply.AllianceMemberDataRecords).AllianceMemberGrade);
        // Creation sends 2 for the banner colour and 1 for the other mark keys, so a mix-up
        // between them would show.
        Assert.Equal(2, Assert.Single(reply.AllianceMarkDataRecords).BannerColorDataKey);
        Assert.Equal(count + 1, Server.World.Map.People.AllianceCount);
        // Founding costs 500 gold; the test of a player short of gold relies on the same price.
        Assert.Equal(before - 500, GoldHeld);
    }

    // Others see the name as it is kept: nothing in it turns the text around or hides.
    [Theory]
    [InlineData("Wardens", "Wardens")]
    [InlineData("\u202EWardens\u202C", "Wardens")]
    [InlineData("War\u200Bdens\u001B", "Wardens")]
    public async Task A_founding_keeps_the_name_cleaned(string name, string kept)
    {
        // The rows cover direction overrides, a zero-width space and an escape character; the
        // founding is accepted and only the stored name is cleaned.
        var reply = await Exchange(Creation(name, "WRD1"));

        Assert.False(reply.Error);
        Assert.Equal(kept, Assert.Single(reply.AllianceDataRecords).Name);
    }

    /// <summary>
    /// "A01 " has four characters, but fails whether its space is kept (not a letter or digit) or
    /// trimmed (three characters left).
    /// </summary>
    [Theory]
    [InlineData("Alliance 1", "WRD1", "AlreadyExistAllianceName")]
    [InlineData("Wardens", "a01", "InvalidAllianceCode")]
    [InlineData("Wardens", "A01 ", "InvalidAllianceCode")]
    public async Task A_refused_founding_changes_nothing(string name, string code, string refusal)
    {
        var before = GoldHeld;
        var count = Server.World.Map.People.AllianceCount;

        var reply = await Exchange(Creation(name, code));

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        // An alliance id of 0 stands for a player in no alliance.
        Assert.Equal((count, before, 0L), (Server.World.Map.People.AllianceCount, GoldHeld, Server.Player.Alliance.InstanceId));
    }

    [Fact]
    public async Task A_mark_part_outside_the_tables_or_a_player_short_of_gold_is_refused()
    {
        var badMark = Creation("Wardens", "WRD1");
        // The rest of the request is valid, so only the unknown emblem key can cause the refusal.
        badMark.EmblemDataKey = 999;
        Assert.True((await Exchange(badMark)).Error);

        // Leaves exactly 499, one short of the price, whatever was held: with 1,200 the amount
        // added is -1,200 + 499 = -701.
        Server.Player.PointHoldings.Add(Gold, -GoldHeld + 499);
        var poor = await Exchange(Creation("Wardens", "WRD1"));

        Assert.Equal((true, "NotEnoughGold"), (poor.Error, poor.Result));
        Assert.Equal(499, GoldHeld);
    }

    [Fact]
    public async Task A_second_founding_is_refused_once_the_player_leads_one()
    {
        // The second request uses another name and code, so neither of those can be what refuses
        // it.
        await Exchange(Creation("Wardens", "WRD1"));

        var again = await Exchange(Creation("Keepers", "KPR1"));

        Assert.Equal((true, "ValidatorShouldNotExistMyAlliance"), (again.Error, again.Result));
    }

    [Theory]
    [InlineData(AllianceMemberGrade.R5, true)]
    [InlineData(AllianceMemberGrade.R3, false)]
    public async Task The_notice_is_changed_by_R4_and_above_only(AllianceMemberGrade grade, bool changed)
    {
        await Exchange(Creation("Wardens", "WRD1"));
        // Founding gives R5, so the lower grade has to be set on the server's own member record.
        Server.World.AllianceMembers.Find(SamplePlayer.UserInstanceId)!.AllianceMemberGrade = grade;

        var reply = await Exchange(new AllianceChangeNotice { Notice = "Gather at dawn" });

        Assert.Equal(!changed, reply.Error);
        // Read from the world, not the reply; "Welcome" is the notice that Creation founded the
        // alliance with.
        Assert.Equal(changed ? "Gather at dawn" : "Welcome", Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance.Notice);
    }

    [Fact]
    public async Task The_alliances_information_is_the_players_alliance_its_mark_and_members()
    {
        // Without an alliance the answer comes with empty records.
        Assert.Empty((await Exchange(new AllianceCoreInformation())).AllianceDataRecords);
        await Exchange(Creation("Wardens", "WRD1"));

        var reply = await Exchange(new AllianceCoreInformation());

        Assert.Equal("Wardens", Assert.Single(reply.AllianceDataRecords).Name);
        Assert.Single(reply.AllianceMarkDataRecords);
        Assert.Single(reply.AllianceMemberDataRecords);
    }

    /// <summary>
    /// Assertions above depend on these values, among them the banner colour 2, the notice
    /// "Welcome" and the recruiting mode; change them together.
    /// </summary>
    private static AllianceCreation Creation(string name, string code) => new()
    {
        AllianceName = name,
        AllianceCode = code,
        AllianceRecruitType = AllianceRecruitType.Permission,
        LanguageCode = "all",
        Motto = "Together",
        Notice = "Welcome",
        BannerDataKey = 1,
        BannerColorDataKey = 2,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };
}
