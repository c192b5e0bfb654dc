/*
 * Claims festival milestones on a server whose clock starts on a Wednesday, and compares the city
 * before and after. A claim names a rule, a season start and a milestone, and all three must fit
 * the current day. The reward flag is what makes a second claim fail, so the refusal tests also
 * check that no flag was left behind.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>
/// The kingdom's biweekly festival of a world started on Wednesday 2026-03-04: its season runs from Monday 03-02 for
/// six days less a second, Monday to Thursday under rule 2 and Friday and Saturday under rule 3, each with milestones
/// 1 (100 points, 2 × item 210001) and 2 (300); the player has earned 120 points in the weekday step.
/// </summary>
public sealed class BiweeklyPointFestivalMileStoneRewardAnswerTests
{
    private const long SpeedUp = 210001;
    private static readonly DateTime Season = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task A_reached_milestone_of_todays_step_is_flagged_and_given_once()
    {
        await using var server = await CityServer.StartAsync();
        var items = Quantity(server, SpeedUp);

        var taken = await server.Exchange(Claim(2, 1));
        // Taken between the two claims, so the comparison shows what the second one changed.
        var before = server.City();
        var again = await server.Exchange(Claim(2, 1));

        Assert.False(taken.Error, taken.Result);
        var flag = Assert.Single(taken.RewardFlagDataRecords);
        // The tag joins the festival's name, the season's start and the rule, so the same
        // milestone under another rule or season has a flag of its own.
        Assert.Equal(("BiweeklyFestival,2026.03.02.00.00.00,2", 1L, true), (flag.RewardTag, flag.RewardDataKey, flag.Flag));
        Assert.Equal(items + 2, Quantity(server, SpeedUp));
        Assert.Equal(RewardReasonType.PointMileStoneReward, Assert.Single(taken.RewardDataRecords).Reason);
        Assert.Equal((true, "AlreadyReceived", before), (again.Error, again.Result, server.City()));
    }

    /// <summary>
    /// In order: 120 points are short of 300; rule 3 is not Wednesday's; two days on it is Friday,
    /// when rule 2 is over; then an unknown milestone and an unknown rule. The last two miss the
    /// season, one by naming a start 14 days later and one by claiming on Sunday 03-08, after the
    /// season ended on Saturday.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 0, "NotEnoughPoint")]
    [InlineData(3, 1, 0, 0, "NotTodaysRule")]
    [InlineData(2, 1, 2, 0, "NotTodaysRule")]
    [InlineData(2, 99, 0, 0, "NotExistData")]
    [InlineData(99, 1, 0, 0, "NotExistData")]
    [InlineData(2, 1, 0, 14, "NotProcessingFestival")]
    [InlineData(2, 1, 4, 0, "NotProcessingFestival")]
    public async Task A_claim_the_festival_does_not_allow_changes_nothing(long rule, long milestone, int daysLater, int seasonDaysLater, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        // Moved before the snapshot, so that changes due to the passing days are not blamed on the
        // claim.
        server.Clock.Advance(TimeSpan.FromDays(daysLater));
        var before = server.City();

        var reply = await server.Exchange(new BiweeklyPointFestivalMileStoneReward
        {
            FestivalPointRuleDataKey = rule,
            FestivalStartTime = Season.AddDays(seasonDaysLater),
            PointMileStoneRewardDataKey = milestone,
        });

        Assert.Equal((true, refusal, before), (reply.Error, reply.Result, server.City()));
        Assert.Empty(server.Player.Events.FestivalFlags);
    }

    private static BiweeklyPointFestivalMileStoneReward Claim(long rule, long milestone) =>
        new() { FestivalPointRuleDataKey = rule, FestivalStartTime = Season, PointMileStoneRewardDataKey = milestone };

    /// <summary>
    /// An item the player does not hold counts as 0, so the difference also works for a first one.
    /// </summary>
    private static long Quantity(CityServer server, long key) => server.Player.Items().FirstOrDefault(i => i.Key == key)?.Quantity ?? 0;
}
