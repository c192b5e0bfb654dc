/*
 * Drives two accounts against one live server world and checks what is kept per player and what is
 * shared through an alliance. Tests send packets with the inherited As, usually alternating
 * accounts, and compare the replies or the world's own state. Tests about alliance matters call
 * Allied first, which makes both accounts members and moves the clock on. Purchases go through
 * Buy, which puts a receipt in the ledger that the server options read from. xUnit builds a new
 * instance for each test case, so the clock, ledger and counter start fresh.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// Two seeded players: what each takes once (a login reward, the day shop's free box, a store product sold once per
/// account, a once-a-day alliance shop goods) is its own; and, both in member-1's alliance, what one does to the
/// alliance's research, boxes and shop reaches the other's updates. The store's ledger holds payments the test makes.
/// </summary>
public sealed class SeededAllianceMembersTests : ServerSession
{
    private const string First = "sample-member-0001";
    private const string Second = "sample-member-0002";
    private const long FirstTopic = 270101;

    private static readonly SamplePlayerIds SecondIds = SamplePlayerIds.Of(2);

    /// <summary>
    /// The server gets this same clock through Options, so a test moves server time by advancing
    /// it.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);
    /// <summary>
    /// Receipts by access token: Buy adds them, and the two functions given to the server look them
    /// up and remove them.
    /// </summary>
    private readonly Dictionary<string, LedgerReceipt> _unconsumed = [];
    /// <summary>
    /// Numbers each payment, so a repeated purchase comes with a new token and its refusal cannot
    /// come from a used receipt.
    /// </summary>
    private int _sequence;

    /// <summary>
    /// The ledger functions close over the dictionary field, so receipts added after the server has
    /// started are still found. Only the second member is listed here; the first is the server's
    /// default player.
    /// </summary>
    protected override StandInServerOptions Options => new()
    {
        TimeProvider = _clock,
        OtherPlayers = [SamplePlayerBuilder.Member(2).Build()],
        ReceiptLedger = new ReceiptLedgerFunctions(token => _unconsumed.GetValueOrDefault(token), token => _unconsumed.Remove(token)),
    };

    /// <summary>
    /// The label only names the case in failure messages, and only the first packet of the array is
    /// used.
    /// </summary>
    public static TheoryData<string, Packet[]> OnceEach => new()
    {
        { "login reward", [new LoginRewardGet()] },
        { "free box", [new DayShopDailyFreeReward()] },
    };

    [Theory]
    [MemberData(nameof(OnceEach))]
    public async Task What_one_player_takes_once_leaves_the_others_own_to_take(string what, Packet[] request)
    {
        // The order matters: the first player's success after the second's shows the claim is not
        // shared, and the second's repeat shows that it was recorded at all.
        var second = await As(Second, request[0]);
        var first = await As(First, Copy(request[0]));
        var again = await As(Second, Copy(request[0]));

        Assert.False(second.Error, what + ": " + second.Result);
        Assert.False(first.Error, what + ": " + first.Result);
        Assert.True(again.Error, what);
        // A claim could succeed and still be credited to the wrong player, so the owner on the
        // reward records is checked too.
        Assert.All(second.RewardDataRecords!, reward => Assert.Equal(SecondIds.User, reward.UserInstanceId));
        Assert.All(first.RewardDataRecords!, reward => Assert.Equal(SamplePlayer.UserInstanceId, reward.UserInstanceId));
    }

    [Fact]
    public async Task A_product_sold_once_per_account_is_sold_once_to_each_player()
    {
        var second = await Buy(Second, "bundle_build_1", 15007);
        var first = await Buy(First, "bundle_build_1", 15007);
        var again = await Buy(Second, "bundle_build_1", 15007);

        Assert.Equal(SecondIds.User, Assert.Single(second.VendorProductDataRecords!).UserInstanceId);
        Assert.Equal(SamplePlayer.UserInstanceId, Assert.Single(first.VendorProductDataRecords!).UserInstanceId);
        // The exact code shows that the product's limit refused the purchase, not the payment,
        // which had a receipt of its own.
        Assert.Equal(VendorPurchases.SoldOut, again.Result);
        // The full game data holds exactly one purchase record: the refused attempt added none,
        // and the first player's is not shown here.
        Assert.Equal(SecondIds.User, Assert.Single((await As(Second, new FirstGameData())).VendorProductDataRecords!).UserInstanceId);
    }

    [Fact]
    public async Task A_once_a_day_alliance_goods_bought_by_one_member_is_still_the_others_to_buy()
    {
        await Allied();

        // The first buys again only after the second has bought, so the last refusal must come
        // from the first's own purchase of the day.
        var first = await ShopBuy(First, 220001);
        var second = await ShopBuy(Second, 220001);
        var again = await ShopBuy(First, 220001);

        Assert.False(first.Error, first.Result);
        Assert.False(second.Error, second.Result);
        Assert.Equal(PurchaseStackableByAllianceShopAnswer.CoolingDown, again.Result);
        // The second's journal holds its own purchase alone, although the first bought the same
        // goods from the same shop.
        Assert.Equal(SecondIds.User, Assert.Single((await As(Second, new FirstGameData())).ActionJournalDataRecords!).UserInstanceId);
    }

    [Fact]
    public async Task Member2s_donations_member1s_start_and_the_researchs_end_each_reach_the_other()
    {
        var allianceId = await Allied();
        var research = Server.World.AllianceResearches.Of(Server.World, allianceId).Single(static r => r.DataKey == FirstTopic);

        // Three donations bring 60 experience in all, which is 20 for each; the first player reads
        // that total from its own update below.
        Assert.False((await As(Second, new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.InstanceId, DonationCount = 3 })).Error);
        var donated = await As(First, new UpdatingGameData());
        Assert.Equal(60, donated.AllianceResearchDataRecords!.Single(r => r.InstanceId == research.InstanceId).Exp);
        Assert.Equal(3, donated.AllianceMemberDataRecords!.Single(static m => m.UserInstanceId == SecondIds.User).TodayDonationCount);
        // Whatever the donations pay goes to the donor, so the other member's update must carry no
        // rewards.
        Assert.Empty(donated.RewardDataRecords ?? []);

        Assert.False((await As(First, new AllianceResearchLevelUp { AllianceResearchInstanceId = research.InstanceId })).Error);
        var started = Assert.Single((await As(Second, new UpdatingGameData())).AllianceDataRecords!);
        Assert.Equal(research.InstanceId, started.AllianceResearchInstanceId);

        // Moves to one second past the end: with ten minutes left, for example, the clock advances
        // 10:01.
        _clock.Advance(started.AllianceResearchEndTime - _clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        // The second member asks first although the first started the research, so its end does
        // not depend on the starter's request.
        var ended = await As(Second, new UpdatingGameData());
        var heard = await As(First, new UpdatingGameData());
        Assert.Equal(1, ended.AllianceResearchDataRecords!.Single(r => r.InstanceId == research.InstanceId).Level);
        Assert.Equal(1, heard.AllianceResearchDataRecords!.Single(r => r.InstanceId == research.InstanceId).Level);
        // An id of zero on the alliance means that no research is running.
        Assert.Equal(0, Assert.Single(heard.AllianceDataRecords!).AllianceResearchInstanceId);
    }

    [Fact]
    public async Task A_product_naming_an_alliance_box_sends_one_every_member_opens_once_and_the_points_open_a_present()
    {
        await Allied();

        var bought = await Buy(First, "bundle_build_2", 15008);
        var box = Assert.Single(bought.AllianceBoxDataRecords!);
        var heard = await As(Second, new UpdatingGameData());

        Assert.Equal((AllianceBoxType.Premium, 700002L, 15008L, "Sample Lord"), (box.AllianceBoxType, box.DataKey, box.ReasonDataKey, box.SenderName));
        // Both members see the same instance id: there is one box, and the openings are recorded
        // per member.
        Assert.Equal(box.InstanceId, Assert.Single(heard.AllianceBoxDataRecords!).InstanceId);
        var opened = await As(First, new AllianceBoxPremiumReceive { AllianceBoxInstanceId = box.InstanceId });
        var secondOpened = await As(Second, new AllianceBoxPremiumReceive { AllianceBoxInstanceId = box.InstanceId });
        var again = await As(Second, new AllianceBoxPremiumReceive { AllianceBoxInstanceId = box.InstanceId });
        Assert.False(opened.Error, opened.Result);
        Assert.False(secondOpened.Error, secondOpened.Result);
        Assert.True(again.Error);
        Assert.Equal(SecondIds.User, Assert.Single(secondOpened.AllianceBoxReceives!).UserInstanceId);

        // The two openings' 100 points fill the first box level: a present for the members, the level one up.
        var filled = await As(Second, new UpdatingGameData());
        Assert.Equal(0, Assert.Single(filled.AllianceBoxPoints!).Point);
        // The time filter leaves out presents dated at the start or before; the new one is later
        // because Allied has moved the clock on a minute.
        var present = Assert.Single(filled.AllianceBoxPresentDataRecords!, static p => p.AllianceBoxLevelDataKey == SampleAllianceBoxes.FirstBoxLevelKey && p.CreateTime > Start.UtcDateTime);
        Assert.Equal(SampleAllianceBoxes.FirstBoxLevelKey + 1, Assert.Single(filled.AllianceDataRecords!).AllianceBoxLevelDataKey);
        // One present serves both members, and each may take it once, as with the box.
        Assert.False((await As(First, new AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present.InstanceId })).Error);
        Assert.False((await As(Second, new AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present.InstanceId })).Error);
        Assert.True((await As(Second, new AllianceBoxPresentReceive { AllianceBoxPresentInstanceId = present.InstanceId })).Error);
    }

    [Fact]
    public async Task Without_an_alliance_a_product_naming_a_box_sends_none()
    {
        // Allied is not called here: the purchase itself must still succeed, and only the box is
        // left out.
        var bought = await Buy(First, "bundle_build_2", 15008);

        Assert.False(bought.Error, bought.Result);
        Assert.Empty(bought.AllianceBoxDataRecords ?? []);
    }

    [Fact]
    public async Task The_alliance_shops_last_unit_goes_to_the_first_buyer_and_the_other_hears_the_stock()
    {
        var allianceId = await Allied();
        // Changes the world's stock directly, so that a single purchase empties it.
        Server.World.AllianceShops.Of(Server.World, allianceId).Single(static l => l.GoodsDataKey == 240001).Available = 1;

        var first = await ShopBuy(Second, 240001);
        var second = await ShopBuy(First, 240001);

        Assert.False(first.Error, first.Result);
        // The refused player has not bought these goods before, so the code must name the stock
        // and not a cooldown.
        Assert.Equal(PurchaseStackableByAllianceShopAnswer.OutOfStock, second.Result);
        Assert.Equal(0, (await As(First, new UpdatingGameData())).AllianceShopStockDataRecords!.Single(static l => l.GoodsDataKey == 240001).Available);
    }

    // Member-1 founds a free alliance and member-2 joins it; the clock moves on, so that what the alliance gets later
    // is made after both memberships.
    private async Task<long> Allied()
    {
        // Free recruitment lets the join below take effect at once, with no permission from the
        // founder.
        Assert.False((await As(First, new AllianceCreation
        {
            AllianceName = "Wardens",
            AllianceCode = "WRD1",
            AllianceRecruitType = AllianceRecruitType.Free,
            LanguageCode = "all",
            BannerDataKey = 1,
            BannerColorDataKey = 2,
            EmblemDataKey = 1,
            EmblemColorDataKey = 1,
        })).Error);
        var allianceId = Server.Player.Alliance.InstanceId;
        Assert.False((await As(Second, new AllianceJoining { AllianceInstanceId = allianceId })).Error);
        Assert.Equal(allianceId, Server.World.Players[1].Alliance.InstanceId);
        _clock.Advance(TimeSpan.FromMinutes(1));
        await As(First, new UpdatingGameData());
        await As(Second, new UpdatingGameData());
        return allianceId;
    }

    private Task<MyGameDataReply> ShopBuy(string account, long goods) =>
        As(account, new PurchaseStackableByAllianceShop { DataKey = goods, GoodsType = GoodsType.Stackable, BuyQuantity = 1 });

    private Task<MyGameDataReply> Buy(string account, string productId, long dataKey)
    {
        // The first call gives token-1 with receipt PAY1. The receipt must be in the ledger before
        // the request goes out, since the server looks the token up while answering.
        var token = "token-" + ++_sequence;
        _unconsumed.Add(token, new LedgerReceipt(account, productId, "PAY" + _sequence));
        return As(account, new VendorProductPurchase { AccessToken = token, DataKey = dataKey, Original = "{}", PaymentSeq = "PAY" });
    }

    /// <summary>
    /// Makes a new packet of the same type with default values. No properties are carried over, so
    /// it suits only requests without arguments, like those in OnceEach.
    /// </summary>
    private static Packet Copy(Packet request) => (Packet)Activator.CreateInstance(request.GetType())!;

}
