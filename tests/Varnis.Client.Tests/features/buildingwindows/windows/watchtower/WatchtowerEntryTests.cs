/*
 * Checks the static helpers behind a watchtower row: the time line, the share of the leg gone by,
 * and the tooltip key for guardian skills. Record, imported statically from MarchesHost, describes
 * a march by purpose, state, start and length, and the host's March turns it into the object the
 * helpers read. No window is opened, as each helper returns its result directly.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.BuildingWindows.Windows.Watchtower;

/// <summary>A watchtower row's time line and bar, and what its troop block reads at each watchtower reading.</summary>
public sealed class WatchtowerEntryTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    // The march's time left counts its last second whole, so a leg ending a second early shows the round time.
    [Theory]
    [InlineData(3900, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, "$str_ui_until_arrival", "01:05:00")]
    [InlineData(3543, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, "$str_ui_until_arrival", "59:03")]
    [InlineData(90000, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, "$str_ui_until_arrival", "01d 01:00:00")]
    [InlineData(300, SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Waiting, "$str_ui_until_recruitment", "05:00")]
    [InlineData(300, SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Moving, "$str_ui_until_arrival", "05:00")]
    public void The_time_left_keeps_its_days_and_says_whether_a_castle_rally_still_gathers(int seconds, SchedulePlayPurposeType purpose, HeroSquadStateType state, string caption, string shown)
    {
        // Parts that are zero at the front are dropped: 3,543 seconds read 59:03 without hours,
        // 3,900 read 01:05:00, and 90,000 are a day and an hour. A castle rally that is still
        // waiting counts down to the end of recruitment, and once moving to its arrival.
        var march = _host.March(Record(1, purpose, state, seconds: seconds - 1));

        Assert.Equal(LocaleStringSystem.Text(caption) + " : " + shown, WatchtowerEntry.RemainText(march));
    }

    /// <summary>
    /// A leg of 100 seconds begun 30 seconds ago is at 0.3. One that begins in 30 seconds would be
    /// at -0.3 and is held at 0, and one of no length yields null instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-30, 100, 0.3f)]
    [InlineData(30, 100, 0f)]
    [InlineData(10, 0, null)]
    public void The_bar_fills_with_the_share_of_the_leg_gone_by_clamped_and_stays_away_for_a_leg_without_length(double startIn, double seconds, float? filled)
    {
        var march = _host.March(Record(1, start: TimeHelper.UtcNow.AddSeconds(startIn), seconds: seconds));

        var progress = WatchtowerEntry.Progress(march);

        Assert.Equal(filled is null, progress is null);
        if (filled is { } expected)
        {
            // Two decimals leave room for the moment that passes between building the record and
            // reading the clock.
            Assert.Equal(expected, progress!.Value, 2);
        }
    }

    /// <summary>
    /// Without a reading there is no tooltip. Abstract and Sum share the unread text, and Precise
    /// has a text of its own.
    /// </summary>
    [Theory]
    [InlineData(AlertFlagType.None, null)]
    [InlineData(AlertFlagType.Abstract, WatchtowerTroopInfoEntry.GuardianUnreadKey)]
    [InlineData(AlertFlagType.Sum, WatchtowerTroopInfoEntry.GuardianUnreadKey)]
    [InlineData(AlertFlagType.Precise, WatchtowerTroopInfoEntry.CannotConfirmKey)]
    public void A_guardian_skill_opens_the_tooltip_of_the_towers_guardian_reading(AlertFlagType flag, string? key) =>
        Assert.Equal(key, WatchtowerTroopInfoEntry.GuardianTooltipKey(flag));
}
