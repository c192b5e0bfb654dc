/*
 * Checks the two alliance lists, by power and by name, which share one way of paging: a page index
 * from 0, ten records a page, strongest first. Expected values come from the server's own world,
 * so the number of seeded alliances may change as long as there are more than ten. The name search
 * test first renames some seeded alliances in place to get codes and names whose matches are
 * known.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>The kingdom's alliances in pages of ten, by power or by a name prefix, on a small set of alliances put in the seeded kingdom.</summary>
public sealed class AllianceListAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    [Fact]
    public async Task The_seeded_kingdom_has_alliances_of_both_recruiting_modes_with_their_power_languages_and_mottos()
    {
        var alliances = Server.World.Map.People.Alliances.Select(static a => a.Alliance).ToList();

        Assert.Contains(alliances, static a => a.RecruitType == AllianceRecruitType.Free);
        Assert.Contains(alliances, static a => a.RecruitType == AllianceRecruitType.Permission);
        // Ordinal order puts capitals before small letters and Korean after both, hence "English"
        // before "all".
        Assert.Equal(["English", "all", "한국어"], alliances.Select(static a => a.LanguageCode).Distinct().Order(StringComparer.Ordinal));
        Assert.All(alliances, static a => Assert.False(string.IsNullOrEmpty(a.Motto)));
        // An alliance without members is left out, as its power may be zero.
        Assert.All(alliances.Where(static a => a.MemberCount > 0), static a => Assert.True(a.AlliancePower > 0));

        var first = await Exchange(new AllianceListByAlliancePower { Index = 0 });
        Assert.Equal(10, first.AllianceDataRecords.Length);
        // Marks come in the same order as their alliances, so the two lists can be read side by
        // side.
        Assert.Equal(first.AllianceDataRecords.Select(static a => a.AllianceInstanceId), first.AllianceMarkDataRecords.Select(static m => m.AllianceInstanceId));
    }

    [Fact]
    public async Task Pages_by_power_run_strongest_first_without_overlap_and_end_empty()
    {
        var all = Server.World.Map.People.Alliances.Count();
        var seen = new List<AllianceDataRecord>();
        // Runs while a page still has a first record: with 25 alliances, the indexes 0, 1 and 2.
        for (var index = 0; index * 10 < all; index++)
        {
            seen.AddRange((await Exchange(new AllianceListByAlliancePower { Index = index })).AllianceDataRecords);
        }

        Assert.Equal(all, seen.Select(static a => a.AllianceInstanceId).Distinct().Count());
        // Both sides are powers only, so alliances of equal power may come in any order.
        Assert.Equal(seen.Select(static a => a.AlliancePower).OrderDescending(), seen.Select(static a => a.AlliancePower));
        // Rounds up to the first index after the last page: 25 alliances give 34 / 10 = 3, and 30
        // give 39 / 10 = 3 as well.
        Assert.Empty((await Exchange(new AllianceListByAlliancePower { Index = (all + 9) / 10 })).AllianceDataRecords);
        Assert.Empty((await Exchange(new AllianceListByAlliancePower { Index = -1 })).AllianceDataRecords);
    }

    /// <summary>
    /// A code must match in the case typed, so "ab" finds "abX" but not "ABX", while names match in
    /// any case. "Xab" is not found, since only beginnings count. The dot in "A." is a plain
    /// character, not a wildcard, and an empty text finds nothing instead of everything.
    /// </summary>
    [Theory]
    [InlineData("ab", new[] { "ab-code", "name ab", "name Ab", "name AB" })]
    [InlineData("AB", new[] { "AB-code", "name ab", "name Ab", "name AB" })]
    [InlineData("A.", new string[0])]
    [InlineData("", new string[0])]
    public async Task A_name_search_finds_code_prefixes_as_written_and_name_prefixes_in_any_case(string text, string[] expected)
    {
        var fixture = new (string Code, string Name, string Label)[]
        {
            ("abX", "Zeta", "ab-code"),
            ("ABX", "Zeta", "AB-code"),
            ("ZZ1", "abyss", "name ab"),
            ("ZZ2", "Abyss", "name Ab"),
            ("ZZ3", "ABYSS", "name AB"),
            ("ZZ4", "Xab", "inside only"),
        };
        var labels = new Dictionary<long, string>();
        foreach (var (code, name, label) in fixture)
        {
            // Takes the first alliance not yet labelled, so the rows land on different alliances;
            // the kingdom needs at least six.
            var alliance = Server.World.Map.People.Alliances.First(a => !labels.ContainsKey(a.Alliance.AllianceInstanceId)).Alliance;
            (alliance.Code, alliance.Name) = (code, name);
            labels[alliance.AllianceInstanceId] = label;
        }

        var reply = await Exchange(new AllianceListByName { AllianceName = text, Index = 0 });

        // Both sides are sorted, so only the set of matches is checked. An alliance found without
        // a label would fail the lookup, which catches unwanted matches among the other seeded
        // ones.
        Assert.Equal(expected.Order(StringComparer.Ordinal), reply.AllianceDataRecords.Select(a => labels[a.AllianceInstanceId]).Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task A_name_search_pages_like_the_power_list()
    {
        // Every seeded alliance is named "Alliance N": the search for "alli" holds them all.
        var all = Server.World.Map.People.Alliances.Count();

        var second = await Exchange(new AllianceListByName { AllianceName = "alli", Index = 1 });
        var byPower = await Exchange(new AllianceListByAlliancePower { Index = 1 });

        // With ten or fewer, the second page would be empty in both lists and the comparison below
        // would pass without proving anything.
        Assert.True(all > 10);
        Assert.Equal(byPower.AllianceDataRecords.Select(static a => a.AllianceInstanceId), second.AllianceDataRecords.Select(static a => a.AllianceInstanceId));
    }
}
