/*
 * Checks the pub's timed reward steps: a claim grants the next step once it is due, records its
 * key and time on the pub and adds the wood. Each test starts a fresh city server, and time passes
 * only when a test advances the city's clock, so a step's due moment can be hit exactly.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Heroes;

/// <summary>
/// The sample pub (9401) has taken no step: its first must step (9501) is due at once, the second (9502) five minutes
/// after it; both grant 5,000 wood (100,000 held).
/// </summary>
public sealed class PubIrregularRewardGainAnswerTests
{
    private const long Pub = 9401;
    private const long Wood = 10002;

    [Theory]
    [InlineData(0, "", 9502L, 110_000L)] // five minutes on, the second step is due
    [InlineData(4, "NotFinished", 9501L, 105_000L)]
    public async Task AStep_IsGrantedOnceItsTimeHasCome_AndThePubMovesOnToIt(int minutesAfterFirst, string refusal, long lastKey, long wood)
    {
        await using var city = await CityServer.StartAsync();
        var first = await city.Exchange(new PubIrregularRewardGain { PubInstanceId = Pub });
        // A row value of 0 stands for the full five minutes, when the second step is due and the
        // wood reaches 100,000 + 2 x 5,000. After 4 minutes the step is refused and the wood stays
        // at 105,000.
        city.Clock.Advance(TimeSpan.FromMinutes(minutesAfterFirst == 0 ? 5 : minutesAfterFirst));

        var reply = await city.Exchange(new PubIrregularRewardGain { PubInstanceId = Pub });

        Assert.Equal("", first.Result);
        Assert.Equal((refusal, lastKey, wood), (reply.Result, city.Player.Pub.Record.LastIrregularRewardDataKey, city.Point(Wood)));
    }

    [Fact]
    public async Task TheClaim_CarriesThePubAndAPubRewardRecord_OfWhatWasGained()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new PubIrregularRewardGain { PubInstanceId = Pub });

        var reward = Assert.Single(reply.RewardDataRecords!);
        Assert.Equal(Data.RewardReasonType.PubIrregularReward, reward.Reason);
        Assert.Equal([(Wood, 100_000L, 105_000L)], reward.Results!.Select(static result => (result.DataKey, result.PreviousQuantity, result.Quantity)));
        Assert.Equal((9501L, city.Now), (reply.PubDataRecords!.Single().LastIrregularRewardDataKey, reply.PubDataRecords!.Single().LastIrregularRewardTime));
    }

    [Fact]
    public async Task AnotherPub_AndTwoQuickClaims_AreRefused()
    {
        await using var city = await CityServer.StartAsync();

        var other = await city.Exchange(new PubIrregularRewardGain { PubInstanceId = 9999 });
        // The clock stands still between these two, so whichever comes second finds 9502 not yet
        // due. Sorting the results makes the order of arrival irrelevant, and the wood shows a
        // single grant.
        var replies = await Task.WhenAll(city.Exchange(new PubIrregularRewardGain { PubInstanceId = Pub }), city.Exchange(new PubIrregularRewardGain { PubInstanceId = Pub }));

        Assert.Equal("NotOwned", other.Result);
        Assert.Equal(["", "NotFinished"], replies.Select(static reply => reply.Result).Order());
        Assert.Equal(105_000, city.Point(Wood));
    }
}
