/*
 * Claims milestone rewards of a point festival and checks the reply, the player's items and the
 * flags that record a claim. Each test starts its own CityServer; Claim builds a valid request for
 * a milestone, while the refusal cases build theirs by hand to spoil one part of it. A refusal is
 * checked by comparing the city before and after it.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>
/// The sample's point festival 1 (record 8301, kind row 1, from the day before the world started for 15 days) has
/// milestones 1 (100 points, 2 × item 210001), 2 (300) and 3 (800); the player has earned 150 points in it.
/// </summary>
public sealed class PointFestivalMileStoneRewardAnswerTests
{
    private const long Record = 8301;
    private const long SpeedUp = 210001;

    [Fact]
    public async Task The_first_game_data_gives_the_festival_and_the_players_points_in_it()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new FirstGameData());

        // Assert.Single comes first in the tuple, so the index that follows is only read once the
        // array is known to hold one record.
        Assert.Equal((Record, 1L), (Assert.Single(reply.FestivalDataRecords).InstanceId, reply.FestivalDataRecords[0].DataKey));
        var own = Assert.Single(reply.RankDataRecords);
        Assert.Equal((RankDataRecord.OrderByType.PointFestivalPartial, 1L, 150L), (own.OrderBy, own.TargetDataKey, own.Value));
    }

    [Fact]
    public async Task A_reached_milestone_is_flagged_and_given_once()
    {
        await using var server = await CityServer.StartAsync();
        var items = Quantity(server, SpeedUp);

        var taken = await server.Exchange(Claim(1));
        // Taken after the first claim, so the comparison below covers just the repeated one, which
        // must not add items again.
        var before = server.City();
        var again = await server.Exchange(Claim(1));

        Assert.False(taken.Error, taken.Result);
        var flag = Assert.Single(taken.RewardFlagDataRecords);
        Assert.Equal(("PointFestival,1,1,1", 1L, true), (flag.RewardTag, flag.RewardDataKey, flag.Flag));
        // Milestone 1 needs 100 points and the player has 150, so its 2 items are added once.
        Assert.Equal(items + 2, Quantity(server, SpeedUp));
        Assert.Equal(RewardReasonType.PointMileStoneReward, Assert.Single(taken.RewardDataRecords).Reason);
        Assert.Equal((true, "AlreadyReceived", before), (again.Error, again.Result, server.City()));
    }

    /// <summary>
    /// Each row differs from a valid claim (Record, 1, 1, day 0) in one value. Milestone 2 needs
    /// 300 points against the 150 earned; 99, Record + 1 and kind 2 match nothing. The festival
    /// began a day before the world and lasts 15 days, so 14 remain and day 15 is past its end.
    /// </summary>
    [Theory]
    [InlineData(Record, 1, 2, 0, "NotEnoughPoint")]
    [InlineData(Record, 1, 99, 0, "NotExistData")]
    [InlineData(Record + 1, 1, 1, 0, "NotExistData")]
    [InlineData(Record, 2, 1, 0, "NotExistData")]
    [InlineData(Record, 1, 1, 15, "NotProcessingFestival")]
    public async Task A_claim_the_festival_does_not_allow_changes_nothing(long festival, long kind, long milestone, int daysLater, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        server.Clock.Advance(TimeSpan.FromDays(daysLater));
        var before = server.City();

        var reply = await server.Exchange(new PointFestivalMileStoneReward { FestivalInstanceId = festival, PointFestivalDataKey = kind, PointMileStoneRewardDataKey = milestone });

        Assert.Equal((true, refusal, before), (reply.Error, reply.Result, server.City()));
        // A flag left behind by a refused claim would block a later valid one as already received.
        Assert.Empty(server.Player.Events.FestivalFlags);
    }

    private static PointFestivalMileStoneReward Claim(long milestone) => new() { FestivalInstanceId = Record, PointFestivalDataKey = 1, PointMileStoneRewardDataKey = milestone };

    /// <summary>
    /// Reads the first row of the key and gives 0 when the player has none.
    /// </summary>
    private static long Quantity(CityServer server, long key) => server.Player.Items().FirstOrDefault(i => i.Key == key)?.Quantity ?? 0;
}
