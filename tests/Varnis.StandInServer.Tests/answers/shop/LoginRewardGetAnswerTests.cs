/*
 * Claims login rewards from a server whose clock the test moves by hand, and checks when a claim
 * is granted and which day comes next. The base class supplies the session, and Options hands it
 * the manual clock, so time passes only through Advance. Each claim depends on those before it,
 * because the server keeps the last reward time and the next key.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>The sample login rewards: a new players' series of 7 days (keys 1001..1007, day 1 five of item 200101, day 2 three of 210001), then the everyday one (2001 on).</summary>
public sealed class LoginRewardGetAnswerTests : ServerSession
{
    /// <summary>
    /// Field initializers run before the base constructor, so the clock exists whenever the base
    /// class reads Options.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    private long Food => Server.Player.Items().Where(static i => i.Key == 200101).Sum(static i => i.Quantity);

    [Fact]
    public async Task The_reward_is_given_once_per_UTC_day_and_the_record_moves_to_the_next_day()
    {
        var food = Food;

        var first = await Exchange(new LoginRewardGet());
        var again = await Exchange(new LoginRewardGet());
        // Midnight lies 16 hours after Start: 15.99 hours stops about 36 seconds short of it, and
        // the further 0.02 passes it by about as much.
        _clock.Advance(TimeSpan.FromHours(15.99));
        var beforeMidnight = await Exchange(new LoginRewardGet());
        _clock.Advance(TimeSpan.FromHours(0.02));
        var afterMidnight = await Exchange(new LoginRewardGet());

        Assert.Equal(
            (string.Empty, LoginRewardGetAnswer.AlreadyReceived, LoginRewardGetAnswer.AlreadyReceived, string.Empty),
            (first.Result ?? string.Empty, again.Result, beforeMidnight.Result, afterMidnight.Result ?? string.Empty));
        var record = Assert.Single(first.LoginRewardDataRecords);
        Assert.Equal((Start.UtcDateTime, 1002L, SamplePlayer.UserInstanceId), (record.LastRewardTime, record.NextLoginRewardDataKey, record.UserInstanceId));
        Assert.Equal(RewardReasonType.LoginReward, Assert.Single(first.RewardDataRecords).Reason);
        Assert.Equal(1003L, Assert.Single(afterMidnight.LoginRewardDataRecords).NextLoginRewardDataKey);
        // Only day 1 gives this item, so +5 after four claims shows that the two refused ones
        // added nothing.
        Assert.Equal(food + 5, Food);
        Assert.Empty(again.LoginRewardDataRecords);
    }

    [Fact]
    public async Task After_the_new_players_last_day_the_everyday_series_begins()
    {
        MyGameDataReply last = new();
        // Claims keys 1001 to 1007 on seven successive days; the seventh reply must already point
        // to 2001.
        for (var day = 0; day < 7; day++)
        {
            last = await Exchange(new LoginRewardGet());
            _clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(2001L, Assert.Single(last.LoginRewardDataRecords).NextLoginRewardDataKey);
    }
}
