/*
 * Exercises the hero road from battle to barter stand: stage battles, chapter starts, stage and
 * chapter rewards, the hero deck, purchases and item use. The steps build on each other: a won
 * battle clears a stage, opens the next one and starts the chapter reward's time, and a separate
 * request then pays the stage's coins. Tests that need coins or elapsed time therefore fight stage
 * 1-1 first through the Battle helper. Accepted replies may carry a null or an empty Result, so
 * both are read as an empty string.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Answers.City;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.HeroRoad;

/// <summary>
/// The sample hero road: chapters 1 to 3 of nine stages (stage records 4420 to 4446, chapter 1's first), no stage
/// started, no chapter reward collected, 20 hero coins; stage 1-1 sends 1,000 troops against 600 with star thresholds
/// 500, 650 and 800, and each hero of the battle brings 50 more home. Its reward is 50 hero coins and one food pack.
/// </summary>
public sealed class HeroRoadAnswersTests
{
    /// <summary>
    /// Stage records run on through the chapters: + 1 is stage 1-2 and + 9, after nine stages, is
    /// stage 2-1.
    /// </summary>
    private const long FirstStage = 4420;
    private const long InfoId = 4401;
    private const long HeroCoin = 11001;

    /// <summary>
    /// Without heroes 700 troops survive, which passes 650 but not 800 and gives two stars. Three
    /// heroes add 3 x 50, and 850 gives three. The leader must be among the heroes sent, so 9102 is
    /// refused when only 9101 fights, and a hero named twice is refused too.
    /// </summary>
    [Theory]
    [InlineData(FirstStage, new long[] { }, 0L, "", 700L, 2)]
    [InlineData(FirstStage, new long[] { 9101, 9102, 9103 }, 9101L, "", 850L, 3)]
    [InlineData(FirstStage + 1, new long[] { }, 0L, "LockedHeroRoadStage", 0L, 0)]
    [InlineData(FirstStage + 9, new long[] { }, 0L, "LockedHeroRoadStage", 0L, 0)]
    [InlineData(FirstStage, new long[] { 9999 }, 0L, "InvalidHeroRoadHero", 0L, 0)]
    [InlineData(FirstStage, new long[] { 9101, 9101 }, 9101L, "InvalidHeroRoadHero", 0L, 0)]
    [InlineData(FirstStage, new long[] { 9101 }, 9102L, "InvalidHeroRoadHero", 0L, 0)]
    [InlineData(9999, new long[] { }, 0L, "NotOwned", 0L, 0)]
    public async Task AStageBattle_NeedsAnOpenStageAndTheSendersHeroes_AndScoresTheScriptedSurvivors(long stage, long[] heroes, long leader, string refusal, long survivors, int stars)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(Battle(stage, heroes, leader));

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        if (refusal.Length == 0)
        {
            var record = Assert.Single(reply.HeroRoadStageDataRecords);
            Assert.Equal((survivors, stars, true, 0L), (record.SurvivorCount, record.BestStarCount, record.Clear, record.LastMonsterHp));
        }
        else
        {
            // Stage 1-1 is looked up whichever stage the row asked for, as a refused battle must
            // not clear it either.
            Assert.False((await Road(city)).HeroRoadStageDataRecords.Single(s => s.InstanceId == FirstStage).Clear);
        }
    }

    /// <summary>
    /// A cleared stage may be started again, as the third row shows. Stage 2-1 is refused inside
    /// chapter 1 even after 1-1 is cleared, and chapter 2 (4411) stays locked, since one cleared
    /// stage does not open it.
    /// </summary>
    [Theory]
    // chapter record, stage record asked (0: the chapter's next), whether 1-1 is cleared first, refusal, stage started
    [InlineData(4410L, 0L, false, "", FirstStage)]
    [InlineData(4410L, 0L, true, "", FirstStage + 1)]
    [InlineData(4410L, FirstStage, true, "", FirstStage)]
    [InlineData(4410L, FirstStage + 1, false, "LockedHeroRoadStage", 0L)]
    [InlineData(4410L, FirstStage + 9, true, "LockedHeroRoadStage", 0L)]
    [InlineData(4411L, 0L, true, "LockedHeroRoadStage", 0L)]
    [InlineData(9999L, 0L, false, "NotOwned", 0L)]
    public async Task AChapterStarts_AtTheStageAsked_OrItsNextOpenOne_AndARefusalChangesNothing(long chapter, long stage, bool firstCleared, string refusal, long started)
    {
        await using var city = await CityServer.StartAsync();
        if (firstCleared)
        {
            Assert.Equal("", (await city.Exchange(Battle(FirstStage))).Result ?? "");
        }
        // Taken after the optional battle, so that the comparison covers the chapter start alone
        // and not the changes the battle made.
        var before = await PlayerState.TakeAsync(city.Exchange);

        var reply = await city.Exchange(new HeroRoadChapterStart { HeroRoadChapterInstanceId = chapter, HeroRoadStageInstanceId = stage });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        if (refusal.Length > 0)
        {
            await PlayerState.AssertUnchangedAsync(before, city.Exchange);
            return;
        }
        Assert.Equal(started, Assert.Single(reply.HeroRoadCurrentInfoDataRecords).StageInstanceId);
    }

    [Fact]
    public async Task TroopsOfAKindTheStageDoesNotFightWith_AreRefused()
    {
        await using var city = await CityServer.StartAsync();

        // Written out instead of using Battle, because that helper sends troop kind 1001, which
        // the stage accepts.
        var reply = await city.Exchange(new HeroRoadStageBattle { HeroRoadStageInstnaceId = FirstStage, HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 4001, TroopCount = 10 }] });

        Assert.Equal("InvalidHeroRoadTroop", reply.Result);
    }

    [Fact]
    public async Task AFirstClear_OpensTheNextStage_StartsTheChapterReward_AndListsTheReward()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(Battle(FirstStage));
        // The second battle is the proof that 1-2 is really open: before the first clear the same
        // request is answered with LockedHeroRoadStage.
        var second = await city.Exchange(Battle(FirstStage + 1));

        var info = Assert.Single(reply.HeroRoadCurrentInfoDataRecords);
        // The reward time is set to the moment of the clear, and the chapter reward counts its
        // minutes from there.
        Assert.Equal((FirstStage + 1, city.Now), (info.StageInstanceId, info.LastChapterRewardGainTime));
        var reward = Assert.Single(reply.RewardDataRecords);
        Assert.Equal((FirstStage, RewardReasonType.HeroRoadStageClear), (reward.CauseInstanceId, reward.Reason));
        Assert.Equal([(HeroCoin, 50L), (200101L, 1L)], reward.Results!.Select(static r => (r.DataKey, r.Quantity - r.PreviousQuantity)));
        Assert.Equal(string.Empty, second.Result ?? string.Empty);
        // The clear lists its 50 coins but does not pay them. The balance stays at the sample's 20
        // until the reward is collected by its own request.
        Assert.Equal(20, city.Point(HeroCoin));
    }

    [Fact]
    public async Task ARewardIsCollected_OnceOnlyAndOnlyForAClearedStage()
    {
        await using var city = await CityServer.StartAsync();
        // Sent before the battle on purpose, so that the same stage is seen uncleared, collected
        // and already collected in turn.
        var early = await city.Exchange(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = [FirstStage] });
        await city.Exchange(Battle(FirstStage));

        var gained = await city.Exchange(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = [FirstStage] });
        var again = await city.Exchange(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = [FirstStage] });

        Assert.Equal(("NotClearedHeroRoadStage", string.Empty, "AlreadyGainedReward"), (early.Result, gained.Result ?? string.Empty, again.Result));
        // 20 + 50 = 70: of the three requests one has paid.
        Assert.Equal(70, city.Point(HeroCoin));
        Assert.True(Assert.Single(gained.HeroRoadStageDataRecords).RewardGain);
        Assert.Equal((20L, 70L), (Assert.Single(gained.RewardDataRecords).Results![0].PreviousQuantity, gained.RewardDataRecords[0].Results![0].Quantity));
    }

    /// <summary>
    /// 90 minutes pay 150 coins on top of the 20 held, a rate of 100 an hour. 180 minutes would
    /// make 300 at that rate, but the maximum stops the payment at 200. Half a minute is refused
    /// and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5, "NotEnoughElapsedTime", 20)]
    [InlineData(90, "", 170)]
    [InlineData(180, "", 220)]
    public async Task TheChapterReward_PaysTheChaptersRate_ForTheTimeSinceTheLastCollection_UpToTheVipMaximum(double minutes, string refusal, long coins)
    {
        await using var city = await CityServer.StartAsync();
        // The clear must come before the clock moves, because it sets the time from which the
        // reward is counted.
        await city.Exchange(Battle(FirstStage));
        city.Clock.Advance(TimeSpan.FromMinutes(minutes));

        var reply = await city.Exchange(new HeroRoadChapterRewardGain { HeroRoadCurrentInfoInstanceId = InfoId });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal(coins, city.Point(HeroCoin));
        if (refusal.Length == 0)
        {
            // Collecting moves the start of the count to now, so the same minutes are not paid
            // twice.
            Assert.Equal(city.Now, Assert.Single(reply.HeroRoadCurrentInfoDataRecords).LastChapterRewardGainTime);
        }
    }

    [Fact]
    public async Task BeforeAnyClear_TheChapterRewardHasNothingToGive()
    {
        await using var city = await CityServer.StartAsync();
        // An hour would be plenty after a clear; here no clear has started the count, so the
        // answer is the same as for too short a wait.
        city.Clock.Advance(TimeSpan.FromHours(1));

        var reply = await city.Exchange(new HeroRoadChapterRewardGain { HeroRoadCurrentInfoInstanceId = InfoId });

        Assert.Equal("NotEnoughElapsedTime", reply.Result);
    }

    /// <summary>
    /// 0 leaves the third place empty and is accepted, while a hero in two places or one the player
    /// does not own is refused.
    /// </summary>
    [Theory]
    [InlineData(9101, 9102, 0, "")]
    [InlineData(9101, 9101, 0, "InvalidHeroRoadHero")]
    [InlineData(9101, 9999, 0, "InvalidHeroRoadHero")]
    public async Task TheDeck_TakesDistinctHeroesOfThePlayers(long captain, long aide1, long aide2, string refusal)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new HeroRoadDeckSet { HeroRoadCurrentInfoInstanceId = InfoId, Index1HeroInstanceId = captain, Index2HeroInstanceId = aide1, Index3HeroInstanceId = aide2 });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        var info = (await Road(city)).HeroRoadCurrentInfoDataRecords.Single();
        // The deck is read back with a new request. After a refusal its three places are still 0,
        // so the valid captain was not stored on his own.
        Assert.Equal(refusal.Length == 0 ? (captain, aide1, aide2) : (0L, 0L, 0L), (info.Index1HeroInstanceId, info.Index2HeroInstanceId, info.Index3HeroInstanceId));
    }

    [Fact]
    public async Task TheBarterStand_ListsAStockForEveryOfferOfTheStand()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new BarterStockRecordData { Stand = BarterStandType.HeroRoad });

        // The 0 of offer 4823 does not mean sold out: it marks an offer without a counted stock,
        // which can still be bought.
        Assert.Equal([(4821L, 5L), (4822L, 3L), (4823L, 0L), (4824L, 1L)], reply.BarterStockDataRecords.OrderBy(static s => s.DataKey).Select(static s => (s.DataKey, s.Quantity)));
    }

    /// <summary>
    /// Offer 4821 costs 30 coins: two leave 70 - 60 = 10, and five would need 150. Six are beyond
    /// both the stock of 5 and the coins, and the stock is the refusal given. The uncounted 4823
    /// costs 10, so seven use up the 70 coins and its quantity stays 0.
    /// </summary>
    [Theory]
    [InlineData(4821, 2, "", 10L, 3L)]
    [InlineData(4821, 5, "NotEnoughHeroCoin", 70L, 5L)]
    [InlineData(4821, 6, "NotEnoughBarterStock", 70L, 5L)]
    [InlineData(4822, 2, "NotEnoughHeroCoin", 70L, 3L)]
    [InlineData(4824, 1, "LockedBarterStock", 70L, 1L)]
    [InlineData(4821, 0, "InvalidQuantity", 70L, 5L)]
    [InlineData(4823, 7, "", 0L, 0L)]
    [InlineData(9999, 1, "NotExistData", 70L, -1L)]
    public async Task APurchase_NeedsAnOpenOfferInStock_AndTheHeroCoinsForAllOfIt(long offer, long quantity, string refusal, long coins, long stock)
    {
        await using var city = await CityServer.StartAsync();
        // The battle and the collection together bring the coins from 20 to the 70 that the rows
        // reckon with; the battle alone would leave 20.
        await city.Exchange(Battle(FirstStage));
        await city.Exchange(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = [FirstStage] });

        var reply = await city.Exchange(new PurchaseBarterStock { BarterStockKey = offer, Quantity = quantity });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal(coins, city.Point(HeroCoin));
        // A row gives -1 when the offer does not exist, as there is then no stock record to look
        // up.
        if (stock >= 0)
        {
            var stocks = await city.Exchange(new BarterStockRecordData { Stand = BarterStandType.HeroRoad });
            Assert.Equal(stock, stocks.BarterStockDataRecords.Single(s => s.DataKey == offer).Quantity);
        }
    }

    // A counted offer sells up to its stock, past the unlimited offers' limit of 999 at once; an unlimited one stops there.
    [Theory]
    [InlineData(4821, 1000, "", 500L)]
    [InlineData(4823, 1000, "InvalidQuantity", -1L)]
    public async Task APurchasesUpperLimit_IsTheStock_OrTheLimitOfAnUnlimitedOffer(long offer, long quantity, string refusal, long left)
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(Battle(FirstStage));
        await city.Exchange(new HeroRoadStageRewardGain { HeroRoadStageInstanceIds = [FirstStage] });
        var restock = Varnis.StandInServer.SampleHeroRoadTables.Restock(offer)!;
        // Set on the server's own stock record before the purchase. 1,500 lies above both the
        // 1,000 asked and the limit of 999, so the two limits can be told apart: 1,500 - 1,000
        // leaves 500.
        city.Player.HeroRoad.Stock(restock, city.Now).Quantity = 1500;
        // Pays for the whole quantity on top of the coins already held, 30 x 1,000 for offer 4821,
        // so a refusal cannot come from a lack of coins.
        city.Player.PointHoldings.Add(HeroCoin, restock.PriceAmount * quantity);

        var reply = await city.Exchange(new PurchaseBarterStock { BarterStockKey = offer, Quantity = quantity });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        if (left >= 0)
        {
            Assert.Equal(left, reply.BarterStockDataRecords.Single(s => s.DataKey == offer).Quantity);
        }
    }

    [Fact]
    public async Task TheVipStand_ListsOnlyItsOwnOffers()
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new BarterStockRecordData { Stand = BarterStandType.Vip });

        Assert.Equal([(4901L, 3L), (4902L, 0L), (4903L, 1L), (4904L, 2L)], reply.BarterStockDataRecords.OrderBy(static s => s.DataKey).Select(static s => (s.DataKey, s.Quantity)));
    }

    /// <summary>
    /// Offer 4901 costs 200 gold, so two leave 100 and three would need 600. Offer 4902 costs 50
    /// gold and brings 5,000 food: three leave 350 gold and 115,000 food. Offer 4904 is paid in
    /// food, 60,000 each, so a second one is more than the 100,000 held. Offer 4903 is locked
    /// although the gold is untouched.
    /// </summary>
    [Theory]
    [InlineData(4901, 2, "", 100L, 100_000L)]
    [InlineData(4901, 3, "NotEnoughResource", 500L, 100_000L)]
    [InlineData(4902, 3, "", 350L, 115_000L)]
    [InlineData(4903, 1, "LockedBarterStock", 500L, 100_000L)]
    [InlineData(4904, 1, "", 500L, 40_000L)]
    [InlineData(4904, 2, "NotEnoughResource", 500L, 100_000L)]
    public async Task AVipPurchase_NeedsTheVipLevel_AndIsPaidInGoldOrFood(long offer, long quantity, string refusal, long gold, long food)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new PurchaseBarterStock { BarterStockKey = offer, Quantity = quantity });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal((gold, food), (city.Point(ItemKey.Point.Gold), city.Point(ItemKey.Point.Food)));
    }

    [Theory]
    [InlineData(590001L, 2L, "", 1L)]
    [InlineData(590001L, 0L, "NotEnoughStackable", 0L)]
    [InlineData(200101L, 5L, "NotUsable", 5L)]
    public async Task AHeroRoadItemUse_SpendsOneHeldHeroRoadItem(long key, long held, string refusal, long left)
    {
        await using var city = await CityServer.StartAsync();
        // Adding the difference brings the holding to exactly the row's count, whatever the sample
        // holds. With 0 there is still a holding to name in the request.
        var item = city.Player.ItemHoldings.Add(key, held - city.Player.ItemHoldings.QuantityOf(key));

        var reply = await city.Exchange(new HeroRoadSkillUse { StackableInstanceId = item.InstanceId });

        Assert.Equal(refusal, reply.Result ?? string.Empty);
        Assert.Equal(left, city.Player.ItemHoldings.QuantityOf(key));
    }

    /// <summary>
    /// Builds a battle that passes the troop check, so that the stage, the heroes and the leader
    /// decide the outcome. Without heroes the list is empty and the leader is 0.
    /// </summary>
    private static HeroRoadStageBattle Battle(long stage, long[]? heroes = null, long leader = 0) =>
        new() { HeroRoadStageInstnaceId = stage, HeroInstanceIds = heroes ?? [], LeaderHeroInstanceId = leader, HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = 1001, TroopCount = 250 }] };

    /// <summary>
    /// Reads the road's present state through a request, so tests see what a client would be told
    /// and not the server's own objects.
    /// </summary>
    private static Task<MyGameDataReply> Road(CityServer city) => city.Exchange(new HeroRoadStageUpdate { HeroRoadCurrentInfoInstanceId = InfoId });
}
