/*
 * Tests when each kind of festival counts as running, closing, teased or listed, and which rule
 * and rewards it gives. A test makes the festival through the host, moves the clock and reads the
 * flags. They are worked out from the current time on each read, so no new record is needed after
 * a clock change. Point festivals use fixed dates, biweekly ones the kingdom's season starts, and
 * boss raids a window of weekdays and hours.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Shop.Festivals;

public sealed class FestivalStateTests : IDisposable
{
    // A season from Monday 2026-04-27 00:00; the next one from Monday 2026-05-11.
    private static readonly DateTime SeasonStart = new(2026, 4, 27, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Fourteen days after the first start, which leaves a gap between the season's Saturday end
    /// and this date.
    /// </summary>
    private static readonly DateTime NextStart = new(2026, 5, 11, 0, 0, 0, DateTimeKind.Utc);

    private readonly FestivalHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("2026-04-30T23:59:59", false, false)]
    [InlineData("2026-05-01T00:00:00", true, false)]
    [InlineData("2026-05-02T23:59:59", true, false)]
    [InlineData("2026-05-03T00:00:00", false, true)]
    public void A_point_festival_runs_from_its_begin_included_to_its_end_excluded(string now, bool processing, bool ended)
    {
        var festival = _host.Festival(11, 1);
        _host.SetNow(Utc(now));

        // The last value checks that the manager's entries hold the festival exactly while it
        // runs; its record stays in the manager all along.
        Assert.Equal((processing, ended, processing), (festival.IsFestivalProcessing, festival.IsFestivalEnded, _host.Managers.FestivalManager.FestivalEntries.Contains(festival)));
        Assert.False(festival.IsFestivalClosing || festival.IsFestivalTeaser);
    }

    /// <summary>
    /// The season starting Monday 27 April ends on 2 May at 23:59:59, and that second already
    /// counts as closing. Closing lasts to the end of Sunday, and the teaser covers the seven days
    /// from 4 May up to 11 May. At the next start itself nothing applies until the kingdom sends
    /// new dates, so the festival drops out of the list.
    /// </summary>
    [Theory]
    [InlineData("2026-05-02T23:59:58", true, false, false, true)]
    [InlineData("2026-05-02T23:59:59", false, true, false, true)]
    [InlineData("2026-05-03T23:59:59", false, true, false, true)]
    [InlineData("2026-05-04T00:00:00", false, false, true, true)]
    [InlineData("2026-05-10T23:59:59", false, false, true, true)]
    [InlineData("2026-05-11T00:00:00", false, false, false, false)]
    public void The_biweekly_season_ends_saturday_night_closes_a_day_and_teases_the_week_before_the_next(string now, bool processing, bool closing, bool teaser, bool listed)
    {
        _host.Kingdom(SeasonStart, NextStart);
        var festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.SetNow(Utc(now));

        Assert.Equal(new DateTime(2026, 5, 2, 23, 59, 59), festival.FestivalEndTime);
        Assert.Equal((processing, closing, teaser, listed), (festival.IsFestivalProcessing, festival.IsFestivalClosing, festival.IsFestivalTeaser, festival.IsListed));
    }

    [Fact]
    public void Before_the_first_season_the_biweekly_festival_begins_at_the_next_start()
    {
        // Without a current season the begin time falls back on the next start. On 5 May that is
        // six days away, so the teaser is already on although nothing has begun.
        _host.Kingdom(DateTime.MinValue, NextStart);
        var festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.SetNow(new DateTime(2026, 5, 5, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal(NextStart, festival.FestivalBeginTime);
        Assert.Equal((false, true), (festival.IsFestivalBegan, festival.IsFestivalTeaser));
    }

    [Fact]
    public void Without_any_season_date_the_biweekly_festival_is_no_teaser_and_not_listed()
    {
        // The festival is still made and kept, but with no next start there is nothing to tease.
        _host.Kingdom(DateTime.MinValue, DateTime.MinValue);
        var festival = Assert.Single(_host.Managers.FestivalManager.All);

        Assert.Equal((false, false), (festival.IsFestivalTeaser, festival.IsListed));
    }

    /// <summary>
    /// These dates lie after the season's end, which shows that the rule depends on the weekday
    /// alone. Monday gives 2001, Thursday 2004 up to its last second, Friday 2005, and Sunday,
    /// having no rule of its own, keeps 2005.
    /// </summary>
    [Theory]
    [InlineData("2026-05-04T00:00:00", 2001L)]
    [InlineData("2026-05-07T23:59:59", 2004L)]
    [InlineData("2026-05-08T00:00:00", 2005L)]
    [InlineData("2026-05-10T12:00:00", 2005L)]
    public void The_biweekly_rule_follows_the_weekday_sunday_keeping_fridays(string now, long rule)
    {
        _host.Kingdom(SeasonStart, NextStart);
        var festival = Assert.Single(_host.Managers.FestivalManager.All);
        _host.SetNow(Utc(now));

        Assert.Equal(rule, ((BiweeklyPointFestival)festival.FestivalByTpe!).RuleKey);
    }

    /// <summary>
    /// The begin at 10:00 is included and the end at 14:00 excluded. 8 May is the following Friday,
    /// so the window returns without a new record.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01T09:59:59", false)]
    [InlineData("2026-05-01T10:00:00", true)]
    [InlineData("2026-05-01T13:59:59", true)]
    [InlineData("2026-05-01T14:00:00", false)]
    [InlineData("2026-05-08T12:00:00", true)]
    public void A_boss_raid_runs_inside_its_weekly_window_every_week(string now, bool processing)
    {
        var festival = _host.Festival(13, 3);
        _host.SetNow(Utc(now));

        Assert.Equal(processing, festival.IsFestivalProcessing);
        // The rule data can be read outside the window as well.
        Assert.Equal(3001, festival.FestivalPointRuleData?.Key);
    }

    [Fact]
    public void A_boss_raid_ending_earlier_in_the_week_than_it_begins_never_runs()
    {
        var tables = DataManager.Instance!.DataCaches;
        // Replaces row 301 with a window from Saturday to the following Monday, which would have
        // to wrap around the end of the week.
        Support.TableRows.Import(
            tables.BossRaidPointFestival,
            Support.TableRows.Row<BossRaidPointFestivalData>(301, "<BeginDay>Saturday</BeginDay><BeginTime>10:00</BeginTime><EndDay>Monday</EndDay><EndTime>14:00</EndTime>"));
        var festival = _host.Festival(13, 3);

        // Sunday 3 May to Saturday 9 May, at noon each day. Saturday, Sunday and Monday noon would
        // all lie inside the window if it did wrap.
        foreach (var day in Enumerable.Range(0, 7))
        {
            _host.SetNow(new DateTime(2026, 5, 3 + day, 12, 0, 0, DateTimeKind.Utc));
            Assert.False(festival.IsFestivalProcessing);
        }
    }

    [Theory]
    [InlineData(14L)]
    [InlineData(15L)]
    public void A_festival_without_its_kind_row_or_with_unreadable_times_is_kept_but_never_listed(long dataKey)
    {
        var festival = _host.Festival(dataKey, 4);
        // Friday noon, when a readable window like that of row 301 would be open, so the festival
        // is unlisted because of its data and not because of the time.
        _host.SetNow(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

        Assert.Contains(festival, _host.Managers.FestivalManager.All);
        Assert.False(festival.IsListed);
        Assert.Empty(_host.Managers.FestivalManager.FestivalEntries);
        // With no usable kind there are no milestones to collect, and asking for the count must
        // not throw.
        Assert.Equal(0, festival.RewardFlagCenter.GettableCount);
    }

    [Fact]
    public void Ranking_rewards_are_the_rule_groups_rows_in_table_order()
    {
        var point = _host.Festival(11, 1);
        _host.Kingdom(SeasonStart, NextStart);
        var biweekly = _host.Managers.FestivalManager.FindByInstanceId(0)!;

        // Group 8 of rule 1001 skips row 62. Only the biweekly festival names a group for total
        // rewards, which is 9, so the point festival's total list is empty and not null.
        Assert.Equal([61, 63], point.PointRankingRewardDatas.Select(static row => row.Key));
        Assert.Equal([62], biweekly.TotalPointRankingRewardDatas.Select(static row => row.Key));
        Assert.Empty(point.TotalPointRankingRewardDatas);
    }

    /// <summary>
    /// The parsed text has no offset and gets no kind, so it is marked as UTC; otherwise SetNow
    /// would read it in the machine's time zone.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
