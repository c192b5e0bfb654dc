/*
 * Tests the player's ranks, points and collectable milestones for each kind of festival. Each test
 * makes a festival through the host, sends rank and flag records, and reads the festival's
 * RankCenter and RewardFlagCenter. Ranks are chosen by order type, player, data key and, for
 * biweekly festivals, the season start. Milestones are counted from those points minus the flags
 * stored under the current reward tag, so both centres depend on the clock once a festival changes
 * its rule by weekday.
 */
using Varnis.Shared.Helper;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Shop.Festivals;

public sealed class FestivalRankAndFlagTests : IDisposable
{
    /// <summary>
    /// Another player's id, used for a rank that must not be taken for the player's own.
    /// </summary>
    private const long Other = 2002;
    private static readonly DateTime SeasonStart = new(2026, 4, 27, 0, 0, 0, DateTimeKind.Utc);

    private readonly FestivalHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "-")]
    [InlineData(999, "rank 999")]
    [InlineData(1000, "rank 999+")]
    public void My_ranking_text_is_a_dash_unranked_and_capped_above_999(int rank, string text)
    {
        _host.Items.WithTexts(("$str_ui_event_ranking", "rank {0}"));
        var festival = _host.Festival(11, 1);
        // The ranking is not empty even in the unranked case, so the dash comes from the player's
        // missing row and not from a missing list.
        _host.Rank(OrderByType.PointFestivalPartial, Other, 50, rank: 1, dataKey: 101);
        if (rank > 0)
        {
            _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, 40, rank: rank, dataKey: 101);
        }

        Assert.Equal(text, festival.RankCenter.MyRankingText);
    }

    [Fact]
    public void A_ranking_text_without_its_placeholder_stays_as_written() =>
        Assert.Equal("ranked", WithText("ranked"));

    [Fact]
    public void Point_festival_points_are_the_players_row_of_its_own_kind_row()
    {
        var festival = _host.Festival(11, 1);
        // Better than nothing but wrong: this row belongs to kind row 777, while festival 11 uses
        // 101. It is sent first, so taking the first row of the player would give 70 points and
        // rank 3.
        _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, 70, rank: 3, dataKey: 777);
        _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, 150, rank: 2, dataKey: 101);

        Assert.Equal((150L, 2), (festival.RankCenter.MyPoint(OrderByType.PointFestivalPartial), festival.RankCenter.MyRanking));
    }

    [Fact]
    public void Biweekly_day_and_total_ranks_are_those_of_this_season_sunday_having_no_day_rank()
    {
        // The client's own biweekly festival has instance id 0, which is how it is fetched here.
        _host.Kingdom(SeasonStart, DateTime.MinValue);
        var festival = _host.Managers.FestivalManager.FindByInstanceId(0)!;
        // A Monday, so the current step is rule 2001.
        _host.SetNow(new DateTime(2026, 4, 27, 8, 0, 0, DateTimeKind.Utc));
        _host.Rank(OrderByType.BiweeklyFestivalPartialRank, FestivalHost.Me, 30, rank: 4, dataKey: 2001, eventBegin: SeasonStart);
        // Same player and rule but one season of 14 days earlier; only the season start tells it
        // apart from the row above.
        _host.Rank(OrderByType.BiweeklyFestivalPartialRank, FestivalHost.Me, 99, rank: 1, dataKey: 2001, eventBegin: SeasonStart.AddDays(-14));
        _host.Rank(OrderByType.BiweeklyFestivalRank, FestivalHost.Me, 300, rank: 9, eventBegin: SeasonStart.AddDays(-14));
        _host.Rank(OrderByType.BiweeklyFestivalRank, FestivalHost.Me, 30, rank: 5, eventBegin: SeasonStart);

        var center = festival.RankCenter;
        Assert.Equal((30L, 4L), (center.MyPointBiweeklyStep, center.MyRankingBiweeklyStep));
        Assert.Equal(5, center.MyRanking);
        // Points add up the total rows of both seasons, 300 + 30, while MyRanking above takes the
        // rank of this season's row alone.
        Assert.Equal(330, center.MyPoint(OrderByType.BiweeklyFestivalRank));
        Assert.Equal(9, center.MyTotalRankingInBiweeklyPointFestival);
        Assert.Equal(4, center.MyRankByDayOfWeek(DayOfWeek.Monday)?.Record.Rank);
        Assert.Null(center.MyRankByDayOfWeek(DayOfWeek.Sunday));
        // The history has one entry for each of the two total rows; the day rows are not part of
        // it.
        Assert.Equal(2, center.BiweeklyRankHistories.Count());
    }

    [Fact]
    public void A_boss_raid_has_no_rank_and_no_reward_tag()
    {
        var festival = _host.Festival(13, 3);

        Assert.Equal((0, "-", string.Empty), (festival.RankCenter.MyRanking, festival.RankCenter.MyRankingText, festival.RewardFlagCenter.RewardTag));
    }

    /// <summary>Rule 1001's milestones are 501 (100 points), 502 (200) and 503 (0 points).</summary>
    [Theory]
    [InlineData(0L, false, 0)]
    [InlineData(1L, false, 1)]
    [InlineData(1L, true, 0)]
    [InlineData(99L, false, 1)]
    [InlineData(100L, false, 2)]
    [InlineData(200L, false, 3)]
    [InlineData(200L, true, 2)]
    public void Gettable_milestones_are_those_reached_and_not_flagged(long points, bool zeroMilestoneTaken, int gettable)
    {
        var festival = _host.Festival(11, 1);
        // With 0 points no rank row is sent, and then not even the 0-point milestone 503 can be
        // collected. One point opens 503, 100 points add 501 and 200 add 502, giving counts of 1,
        // 2 and 3; a flag on 503 lowers the count by one.
        if (points > 0)
        {
            _host.Rank(OrderByType.PointFestivalPartial, FestivalHost.Me, points, dataKey: 101);
        }

        if (zeroMilestoneTaken)
        {
            // The tag joins the festival type, the festival key 11, the kind row 101 and the rule
            // 1001. One different part would leave the flag without effect.
            _host.Flag(1, "PointFestival,11,101,1001", 503);
        }

        Assert.Equal("PointFestival,11,101,1001", festival.RewardFlagCenter.RewardTag);
        Assert.Equal(gettable, festival.RewardFlagCenter.GettableCount);
    }

    [Fact]
    public void A_biweekly_milestone_taken_on_one_rule_day_is_open_again_on_a_day_of_another_rule()
    {
        _host.Kingdom(SeasonStart, DateTime.MinValue);
        var festival = _host.Managers.FestivalManager.FindByInstanceId(0)!;
        _host.SetNow(new DateTime(2026, 4, 27, 8, 0, 0, DateTimeKind.Utc));
        // The player has 150 points under both rules, enough for milestone 501 at 100 but not for
        // 502 at 200.
        _host.Rank(OrderByType.BiweeklyFestivalPartialRank, FestivalHost.Me, 150, dataKey: 2001, eventBegin: SeasonStart);
        _host.Rank(OrderByType.BiweeklyFestivalPartialRank, FestivalHost.Me, 150, dataKey: 2005, eventBegin: SeasonStart);
        // The tag holds the season start and the rule key, so this flag covers 501 only on days of
        // rule 2001.
        _host.Flag(1, "BiweeklyFestival,2026.04.27.00.00.00,2001", 501);

        // Rule 2001 has 501 as its only milestone, and it is taken.
        Assert.Equal(0, festival.RewardFlagCenter.GettableCount);

        // Friday switches to rule 2005 and with it to a new tag, under which 501 has no flag. The
        // count is 1 because 502 is still out of reach.
        _host.SetNow(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc));

        Assert.Equal("BiweeklyFestival,2026.04.27.00.00.00,2005", festival.RewardFlagCenter.RewardTag);
        Assert.Equal(1, festival.RewardFlagCenter.GettableCount);
    }

    /// <summary>
    /// Installs a ranking text and formats rank 5 with it; a text without {0} has nowhere to put
    /// the number and comes back unchanged.
    /// </summary>
    private string WithText(string text)
    {
        _host.Items.WithTexts(("$str_ui_event_ranking", text));
        return FestivalTexts.Ranking(5);
    }
}
