/*
 * Checks how reward rows are turned into holdings by calling RewardGains directly on the server's
 * world, without sending a packet. Each test takes the world's gate, builds a RewardGains over a
 * context at the session's start time, gives it one or more rows, and then reads Results for the
 * before and after counts. Some tests also build the reply to see which records it would carry, or
 * read the player's own state to see that it changed. Results gather over the life of one
 * RewardGains, so the order of Give and Results matters.
 */
using Varnis.Data;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Items;

/// <summary>
/// Every kind of row a reward roll can give, into the sample player's holdings: 200 healthy footmen (troop 1001),
/// heroes of units 101 to 106, 100,000 food (point 10001), a lord of 450 experience, and the sample's gear and gems.
/// </summary>
public sealed class RewardGainsTests : ServerSession
{
    /// <summary>
    /// Previous and after are totals, not gains: 200 footmen + 5 = 205 and 100,000 food + 500 =
    /// 100,500. Hero 107 is outside the 101 to 106 already held, so it goes from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(RewardRandomType.Troop, 1001, 5, RewardResultType.Troop, 200, 205)]
    [InlineData(RewardRandomType.Hero, 107, 1, RewardResultType.Hero, 0, 1)]
    [InlineData(RewardRandomType.Point, 10001, 500, RewardResultType.Point, 100_000, 100_500)]
    public void A_row_of_each_kind_the_world_holds_is_given_with_its_result(RewardRandomType type, long key, int quantity, RewardResultType result, long previous, long after)
    {
        // The test changes the world itself instead of going through a request, so it has to hold
        // the gate for the change and for the checks that read it back.
        lock (Server.World.Gate)
        {
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            gains.Give(new RewardRandomData { Type = type, RewardId = key, Quantity = quantity });

            var given = Assert.Single(gains.Results());
            Assert.Equal((result, key, previous, after), (given.Type, given.DataKey, given.PreviousQuantity, given.Quantity));
        }
    }

    [Fact]
    public void Two_rows_of_one_troop_keep_the_count_from_before_the_first_and_the_reply_carries_the_troop_record()
    {
        lock (Server.World.Gate)
        {
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            // Both rows name the same troop, so they merge into one result: the count before stays
            // 200 and the count after grows to 205 and then 212.
            gains.Give(new RewardRandomData { Type = RewardRandomType.Troop, RewardId = 1001, Quantity = 5 });
            gains.Give(new RewardRandomData { Type = RewardRandomType.Troop, RewardId = 1001, Quantity = 7 });

            var given = Assert.Single(gains.Results());
            Assert.Equal((200L, 212L), (given.PreviousQuantity, given.Quantity));
            // The reply holds one troop record with the final count, not one for each row.
            Assert.Equal(212, Assert.Single(gains.Reply(new()).TroopDataRecords).Count);
        }
    }

    /// <summary>
    /// Gems and gear do not stack: a quantity of 2 makes two pieces, each reported as going from 0
    /// to 1, where a troop row would report one result with the sum.
    /// </summary>
    [Theory]
    [InlineData(RewardRandomType.Gem, 400101, RewardResultType.Gem)]
    [InlineData(RewardRandomType.LordGear, 600103, RewardResultType.LordGear)]
    public void Gems_and_gear_are_given_one_record_each_into_the_players_holdings(RewardRandomType type, long key, RewardResultType result)
    {
        lock (Server.World.Gate)
        {
            var gear = Server.Player.GearState;
            // Counted before the gift, since the sample player may already hold gems and gear and
            // only the growth is checked.
            var (gems, pieces) = (gear.Gems().Length, gear.Gears().Length);
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            gains.Give(new RewardRandomData { Type = type, RewardId = key, Quantity = 2 });

            Assert.Equal([(result, key, 0L, 1L), (result, key, 0L, 1L)], gains.Results().Select(static r => (r.Type, r.DataKey, r.PreviousQuantity, r.Quantity)));
            var reply = gains.Reply(new());
            // Gem and gear records name their key differently, so both are brought to the same
            // pair of instance id and key for the checks below.
            var given = type == RewardRandomType.Gem ? reply.GemDataRecords.Select(static g => (g.InstanceId, g.DataKey)) : reply.LordGearDataRecords.Select(static g => (g.InstanceId, g.Key));
            // Two pieces of the same key must still be told apart, so each needs an instance id of
            // its own.
            Assert.Equal(2, given.Select(static g => g.InstanceId).Distinct().Count());
            Assert.All(given, g => Assert.Equal(key, g.Item2));
            // Only the holding of the given kind grows by two; the other keeps its count.
            Assert.Equal(type == RewardRandomType.Gem ? (gems + 2, pieces) : (gems, pieces + 2), (gear.Gems().Length, gear.Gears().Length));
        }
    }

    [Fact]
    public void A_gem_row_asking_for_an_endless_count_gives_a_bounded_number()
    {
        lock (Server.World.Gate)
        {
            var gems = Server.Player.GearState.Gems().Length;
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            // Each gem is a record of its own, so an uncapped row would try to make over two
            // billion of them. The row is cut to 100 pieces instead of being refused.
            gains.Give(new RewardRandomData { Type = RewardRandomType.Gem, RewardId = 400101, Quantity = int.MaxValue });

            Assert.Equal(gems + 100, Server.Player.GearState.Gems().Length);
        }
    }

    /// <summary>
    /// Hero 101 is refused because the player already has that hero; the other rows fail on a key
    /// or a kind that cannot be given. None of them throws: such a row is passed over.
    /// </summary>
    [Theory]
    [InlineData(RewardRandomType.Hero, 101)]
    [InlineData(RewardRandomType.Hero, 999)]
    [InlineData(RewardRandomType.Troop, 777)]
    [InlineData(RewardRandomType.Gem, 1)]
    [InlineData(RewardRandomType.LordGear, 1)]
    [InlineData(RewardRandomType.UserTitle, 1)]
    public void A_row_the_world_cannot_hold_gives_nothing_and_changes_nothing(RewardRandomType type, long key)
    {
        lock (Server.World.Gate)
        {
            var heroes = Server.Player.Heroes.Heroes.Count;
            var (gems, pieces) = (Server.Player.GearState.Gems().Length, Server.Player.GearState.Gears().Length);
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            gains.Give(new RewardRandomData { Type = type, RewardId = key, Quantity = 1 });

            // No result is reported for a row that gave nothing, so a client would not be shown an
            // empty gain.
            Assert.Empty(gains.Results());
            Assert.Equal(heroes, Server.Player.Heroes.Heroes.Count);
            Assert.Equal((gems, pieces), (Server.Player.GearState.Gems().Length, Server.Player.GearState.Gears().Length));
        }
    }

    [Fact]
    public void Lord_experience_is_added_up_to_the_tables_top()
    {
        lock (Server.World.Gate)
        {
            var lord = Server.Player.LordState;
            var gains = new RewardGains(new AnswerContext(Server.World, Start.UtcDateTime, null));

            // Experience belongs to the lord and not to a keyed item, so the row has no RewardId.
            gains.Give(new RewardRandomData { Type = RewardRandomType.LordExp, Quantity = 100 });
            // Taken between the two gifts, because the second merges into the same result. The
            // check on 550 below runs after that second gift, so a result already handed out must
            // keep its values.
            var first = Assert.Single(gains.Results());
            // The lord stands at 550 here, and 550 + int.MaxValue does not fit in an int, so the
            // sum must be bounded without wrapping to a negative number.
            gains.Give(new RewardRandomData { Type = RewardRandomType.LordExp, Quantity = int.MaxValue });

            Assert.Equal((RewardResultType.LordExp, 450L, 550L), (first.Type, first.PreviousQuantity, first.Quantity));
            Assert.Equal((long)SampleLordTables.MaxExp, lord.Exp);
            // The merged result still starts from 450, the value before the first gift, and ends
            // at the cap, not at the sum of the two quantities.
            Assert.Equal((450L, (long)SampleLordTables.MaxExp), (Assert.Single(gains.Results()).PreviousQuantity, gains.Results()[0].Quantity));
        }
    }
}
