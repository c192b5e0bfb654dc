/*
 * Checks that the trade ship's timed rewards are paid in key order, once each and not before they
 * are due. Each test starts a city server of its own, sends TradeShipRegularRewardGain and
 * compares the reply with the player's state on the server. Time passes only where a test advances
 * the server's clock.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.TradeShip;

/// <summary>
/// The sample trade ship has taken nothing; its rewards (keys 1 to 4, due at 00:00, 06:00, 12:00 and 18:00 UTC) each
/// bring 3,000 food. The clock starts at 08:00.
/// </summary>
public sealed class TradeShipRewardAnswerTests
{
    /// <summary>
    /// In the last row two takes at 08:00 pay keys 1 and 2, the take at 12:00 pays key 3 and the
    /// first at 18:00 pays key 4. The fifth take is refused, leaving 4 × 3,000 food. A reward is
    /// thus due at its exact hour.
    /// </summary>
    [Theory]
    // takes in order ("+Nh" moves the clock): the last take's refusal or "", the ship's last key, the food gained
    [InlineData("take", "", 1L, 3000L)]
    [InlineData("take,take", "", 2L, 6000L)] // 06:00 has passed: the second is due at once
    [InlineData("take,take,take", "NotFinished", 2L, 6000L)]
    [InlineData("take,take,+4h,take", "", 3L, 9000L)]
    [InlineData("take,take,+4h,take,+6h,take,take", "NotFinished", 4L, 12000L)]
    public async Task EachRewardPaysOnce_WhenItsHourHasCome(string steps, string refusal, long lastKey, long food)
    {
        await using var server = await CityServer.StartAsync();
        var before = server.Point(ItemKey.Point.Food);
        MyGameDataReply? last = null;

        foreach (var step in steps.Split(','))
        {
            if (step.StartsWith('+'))
            {
                // Cuts the plus sign and the closing letter off, so "+4h" gives 4.
                server.Clock.Advance(TimeSpan.FromHours(int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture)));
                continue;
            }

            // Only the last reply is kept. An earlier take wrongly refused still shows, as the
            // last key and the food would fall short.
            last = await server.Exchange(new TradeShipRegularRewardGain { TradeShipInstanceId = SampleTradeShip.InstanceId });
        }

        Assert.Equal(refusal.Length > 0 ? refusal : null, last!.Error ? last.Result : null);
        Assert.Equal(lastKey, server.Player.TradeShip().LastRegularRewardDataKey);
        Assert.Equal(before + food, server.Point(ItemKey.Point.Food));
    }

    [Fact]
    public async Task ATake_RepliesWithTheRewardRecordOfTheShip_AndTheShipMovedOn()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new TradeShipRegularRewardGain { TradeShipInstanceId = SampleTradeShip.InstanceId });

        var reward = Assert.Single(reply.RewardDataRecords);
        Assert.Equal((RewardReasonType.TradeShipRegularReward, 1L), (reward.Reason, reward.SourceDataKey));
        var result = Assert.Single(reward.Results!);
        // The result carries the quantity before and after, so the gain is their difference.
        Assert.Equal((ItemKey.Point.Food, 3000L), (result.DataKey, result.Quantity - result.PreviousQuantity));
        // The exact match on time needs a clock that stands still between the exchange and this
        // check.
        Assert.Equal((1L, server.Now), (reply.TradeShipDataRecords.Single().LastRegularRewardDataKey, reply.TradeShipDataRecords.Single().LastRegularRewardTime));
    }

    [Fact]
    public async Task AnotherShip_IsRefused()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new TradeShipRegularRewardGain { TradeShipInstanceId = SampleTradeShip.InstanceId + 1 });

        Assert.Equal((true, "NotOwned"), (reply.Error, reply.Result));
    }
}
