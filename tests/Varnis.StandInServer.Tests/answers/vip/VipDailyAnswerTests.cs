/*
 * Claims the two daily VIP gifts, the point bonus and the gold box, while a manual clock moves
 * from day to day. The bonus grows with an unbroken run of days and falls back after a missed one.
 * Both gifts open again when the UTC date changes, not 24 hours after the last claim. Gains are
 * measured from the server's points and records.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Vip;

public sealed class VipDailyAnswerTests
{
    // The sample realm: 100 points a day, 20 more per day in a row before today, at most 150 more.
    [Theory]
    [InlineData(new[] { 0 }, new[] { 100L })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 100L, 120, 140 })]
    [InlineData(new[] { 0, 2 }, new[] { 100L, 100 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 100L, 120, 140, 160, 180, 200, 220, 240, 250 })]
    public async Task TheDailyBonus_AddsTheRealmsPoints_AndTheCappedExtraForTheDaysInARowBeforeToday(int[] days, long[] gains)
    {
        await using var server = await CityServer.StartAsync();
        var day0 = 0;
        var previous = server.Point(ItemKey.Point.VipPoint);
        var seen = new List<long>();
        foreach (var day in days)
        {
            // Advance takes a step and not a date, so the day of the last claim is subtracted.
            server.Clock.Advance(TimeSpan.FromDays(day - day0));
            day0 = day;
            var reply = await server.Exchange(new VipDailyBonus());
            Assert.False(reply.Error, reply.Result);
            var now = Assert.Single(reply.PointDataRecords).Quantity;
            seen.Add(now - previous);
            previous = now;
        }

        Assert.Equal(gains, seen);
    }

    /// <summary>
    /// 15 hours later is still the same UTC day and 16 hours later is the next, so these cases
    /// depend on the hour at which the city's clock starts.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public async Task EachDailyGift_IsTakenOncePerUtcDay(int hoursLater, bool refusedAgain)
    {
        await using var server = await CityServer.StartAsync();
        Assert.False((await server.Exchange(new VipDailyBonus())).Error);
        Assert.False((await server.Exchange(new VipDailyReward())).Error);
        var before = server.City();

        server.Clock.Advance(TimeSpan.FromHours(hoursLater));
        var bonus = await server.Exchange(new VipDailyBonus());
        var reward = await server.Exchange(new VipDailyReward());

        Assert.Equal((refusedAgain, refusedAgain), (bonus.Error, reward.Error));
        if (refusedAgain)
        {
            // The snapshot was taken after the first claims, so equality shows that neither
            // repeated request changed the city.
            Assert.Equal(("AlreadyReceived", before), (bonus.Result, server.City()));
        }
    }

    [Fact]
    public async Task TheDailyBox_GivesGoldByTheVipLevel_AsARewardRecordThePlayerRecordDates()
    {
        await using var server = await CityServer.StartAsync();
        var gold = server.Point(ItemKey.Point.Gold);

        var reply = await server.Exchange(new VipDailyReward());

        var result = Assert.Single(Assert.Single(reply.RewardDataRecords).Results!);
        Assert.Equal(RewardReasonType.VipDailyReward, reply.RewardDataRecords[0].Reason);
        // The reward result carries the gold before and after the gift, not the 40 gained.
        Assert.Equal((gold, gold + 40), (result.PreviousQuantity, result.Quantity));
        Assert.Equal(server.Now, Assert.Single(reply.UserDataRecords).LastVipDailyRewardTime);
    }
}
