/*
 * Sets the season through the server's options and reads it back twice, from the kingdom's record
 * and from the festival's history, which must agree on it.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Rankings;

/// <summary>A kingdom in its third biweekly season: the kingdom record names it, and the history lists each season's first rows.</summary>
public sealed class BiweeklyFestivalHistoryTests : ServerSession
{
    /// <summary>
    /// Three seasons are enough to show both the order and the reach back to the first.
    /// </summary>
    private const int Season = 3;

    protected override StandInServerOptions Options => base.Options with { Seed = StandInServerOptions.DemoSeed, BiweeklyFestivalSeason = Season };

    [Fact]
    public async Task TheKingdomRecordNamesTheSeason_AndTheHistoryListsTheFirstRowsOfEverySeasonFromTheCurrentOne()
    {
        var kingdom = await Exchange(new KingdomGameData());
        var history = await Exchange(new BiweeklyFestivalRankHistory());

        Assert.Equal(Season, kingdom.KingdomDataRecords.Single(static k => k.InstanceId == SamplePlayer.KingdomInstanceId).CurrentBiweeklyFestivalSeason);
        // The expected list is built as 3, 2, 1 with each number repeated as often as the answer
        // shows rows per season, so a missing row, an extra one or a wrong order fails.
        Assert.Equal(
            [.. Enumerable.Range(1, Season).Reverse().SelectMany(static season => Enumerable.Repeat(season, StandInServer.Answers.BiweeklyFestivalRankHistoryAnswer.Shown))],
            history.RankDataRecords.Select(static row => row.TargetNumber));
    }
}
