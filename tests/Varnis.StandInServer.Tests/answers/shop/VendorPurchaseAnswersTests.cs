using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Shop;

/// <summary>
/// Store payments against the sample products: 15007 is sold once per account for "bundle_build_1" (300 gold,
/// 10 items 210001 and 50,000 food); 15008 twice a day for "bundle_build_2"; 10001 without limit for "gold_pack_1"
/// (100 gold and 10 more). The ledger is a book of the test's own, holding payments of "member-1234" (the sender) and
/// of another member.
/// </summary>
public sealed class VendorPurchaseAnswersTests : IAsyncLifetime
{
    private const string Me = "member-1234";
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Payments the ledger can still find, by token. A successful Consume removes the entry, after
    /// which the lookup gives null.
    /// </summary>
    private readonly Dictionary<string, LedgerReceipt> _unconsumed = [];
    /// <summary>
    /// Each token the server tried to consume, in order and including failed tries, so an empty
    /// list means that it never tried.
    /// </summary>
    private readonly List<string> _consumed = [];
    /// <summary>
    /// Tokens that the lookup still finds but Consume turns down, as if another delivery had been
    /// faster.
    /// </summary>
    private readonly HashSet<string> _consumedElsewhere = [];
    private readonly PacketClient _client = new();
    private StandInGameServer? _server;
    private int _sequence;

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// The server gets the ledger as two functions over this instance's collections, so payments
    /// added after the start are seen too.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await StandInGameServer.StartAsync(new StandInServerOptions
        {
            TimeProvider = _clock,
            ReceiptLedger = new ReceiptLedgerFunctions(token => _unconsumed.GetValueOrDefault(token), Consume),
        });

    public async Task DisposeAsync()
    {
        // The client goes first, so that its connections are closed before the server stops.
        _client.Dispose();
        await _server!.DisposeAsync();
    }

    private bool Consume(string token)
    {
        // Noted before the outcome is known, so that refused attempts can be checked as well.
        _consumed.Add(token);
        // A token in _consumedElsewhere stops the test before Remove, so it stays in the ledger.
        // For other tokens Remove gives true the first time and false after that.
        return !_consumedElsewhere.Contains(token) && _unconsumed.Remove(token);
    }

    private string Charge(string productId, string user = Me)
    {
        // The counter rises first, so the first payment is token-1 with PAY1. Unique tokens matter
        // because Add throws on a key it already holds.
        var token = "token-" + ++_sequence;
        _unconsumed.Add(token, new LedgerReceipt(user, productId, "PAY" + _sequence));
        return token;
    }

    private Task<MyGameDataReply> Exchange(Packet request) => _client.ExchangeAsync<MyGameDataReply>(_server!.BaseAddress, request, Bound.Token());

    /// <summary>
    /// The product key is passed apart from the token, so a test can ask for a product other than
    /// the one the payment was made for.
    /// </summary>
    private Task<MyGameDataReply> Buy(string token, long dataKey) =>
        Exchange(new VendorProductPurchase { AccessToken = token, DataKey = dataKey, Original = "{}", PaymentSeq = "PAY" });

    /// <summary>
    /// Reads the server's own state at each call; a test has to keep the earlier value in a local
    /// to compare.
    /// </summary>
    private long Gold => _server!.Player.Points().Single(static p => p.Key == ItemKey.Point.Gold).Quantity;

    [Fact]
    public async Task AnUnconsumedPaymentOfTheSender_IsGranted_ThenConsumed()
    {
        var gold = Gold;
        var token = Charge("bundle_build_1");

        var reply = await Buy(token, 15007);

        Assert.Equal(string.Empty, reply.Result ?? string.Empty);
        var record = Assert.Single(reply.VendorProductDataRecords);
        Assert.Equal((15007L, 1, default(DateTime)), (record.ProductKey, record.BuyCount, record.RestockTime));
        var reward = Assert.Single(reply.RewardDataRecords);
        Assert.Equal((RewardReasonType.VendorProductPurchase, 15007L), (reward.Reason, reward.CauseInstanceId));
        // The differences are the amounts granted, in this order. In this list 10001 is the food
        // item, not the product with the same number.
        Assert.Equal([(210001L, 10L), (10001L, 50_000L), (ItemKey.Point.Gold, 300L)], reward.Results!.Select(static r => (r.DataKey, r.Quantity - r.PreviousQuantity)));
        Assert.Equal(gold + 300, Gold);
        Assert.Equal([token], _consumed);
    }

    /// <summary>
    /// The bundle lists its 2 items as contents and has no extra gold; the gold pack has 10 gold on
    /// top of its 100 and no contents.
    /// </summary>
    [Theory]
    [InlineData("bundle_build_1", 15007L, 300L, 150, 0, 2)]
    [InlineData("gold_pack_1", 10001L, 100L, 10, 10, 0)]
    public async Task ADeliveredPayment_MailsItsReceipt_AndARefusedOneMailsNone(string productId, long dataKey, long gold, int bonusRate, int bonusGold, int contents)
    {
        // The refused payment is sent first and belongs to another member; the second has its own
        // token, so the refusal cannot affect it.
        var refused = await Buy(Charge(productId, "someone-else"), dataKey);
        var reply = await Buy(Charge(productId), dataKey);

        Assert.Empty(refused.MailDataRecords);
        var mail = Assert.Single(reply.MailDataRecords);
        Assert.Equal((MailType.PurchaseReceipt, MailCategoryType.System), (mail.Type, mail.CategoryType));
        var receipt = mail.Content.PurchaseReceipt!;
        Assert.Equal(("$str_cash_product_" + (dataKey == 15007 ? "build_1" : "gold_1"), gold, bonusRate, bonusGold, false),
            (receipt.ProductName, receipt.PurchasedGold, receipt.HardCurrencyBonusPlus, receipt.BonusPlusGold, receipt.PrevilageArea));
        // A receipt without contents may carry null instead of an empty array; both count as 0
        // here.
        Assert.Equal(contents, receipt.Rewards?.Length ?? 0);
        Assert.Single(reply.UserMailInformationRecords);
    }

    /// <summary>
    /// Each row breaks one condition: the payment is another member's, it was made for another
    /// product, or the product key does not exist.
    /// </summary>
    public static TheoryData<string, string, long, string> Refused => new()
    {
        { "bundle_build_1", "someone-else", 15007, VendorPurchases.ReceiptRefused },
        { "gold_pack_1", Me, 15007, VendorPurchases.ReceiptRefused },
        { "bundle_build_1", Me, 99999, RefusalCodes.UnknownRow },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task APaymentOfAnotherMemberOrProduct_IsRefused_AndStaysUnconsumed(string productId, string user, long dataKey, string refusal)
    {
        var token = Charge(productId, user);

        var reply = await Buy(token, dataKey);
        // Asked after the refusal to show that no purchase was counted either.
        var records = await Exchange(new UserProductBuyRecordData());

        Assert.Equal(refusal, reply.Result);
        Assert.Empty(_consumed);
        Assert.Empty(records.VendorProductDataRecords);
    }

    [Fact]
    public async Task ATokenSentTwice_IsGrantedOnce()
    {
        var gold = Gold;
        var token = Charge("gold_pack_1");

        var first = await Buy(token, 10001);
        // The first purchase consumed the token, so the ledger no longer finds it and the second
        // is refused as a receipt, not as sold out: product 10001 has no limit.
        var second = await Buy(token, 10001);

        Assert.Equal((string.Empty, VendorPurchases.ReceiptRefused), (first.Result ?? string.Empty, second.Result));
        // 100 gold and 10 more, granted once; a second grant would give 220.
        Assert.Equal(gold + 110, Gold);
        Assert.Equal(1, Assert.Single((await Exchange(new UserProductBuyRecordData())).VendorProductDataRecords).BuyCount);
    }

    // The ledger still lists the payment when it is checked, but another delivery consumed it meanwhile.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task APaymentTheLedgerWillNotConsume_DeliversNothing(bool recovery)
    {
        var gold = Gold;
        var token = Charge("gold_pack_1");
        // The token stays in _unconsumed, so the lookup succeeds and only the consuming fails.
        _consumedElsewhere.Add(token);

        // Direct purchase and recovery must both treat a failed consume as a refusal, with no
        // gold, reward or buy record left behind.
        var reply = recovery
            ? await Exchange(new VendorProductRecovery { Receipts = [new VendorProductRecovery.Receipt { AccessToken = token, DataKey = 10001 }] })
            : await Buy(token, 10001);

        Assert.Equal((true, VendorPurchases.ReceiptRefused), (reply.Error, reply.Result));
        Assert.Equal(gold, Gold);
        Assert.Empty(reply.RewardDataRecords);
        Assert.Empty((await Exchange(new UserProductBuyRecordData())).VendorProductDataRecords);
    }

    [Fact]
    public async Task ASoldOutProduct_IsRefused_AndADailyOneRestocksAtTheNextUtcMidnight()
    {
        await Buy(Charge("bundle_build_1"), 15007);
        // A fresh, valid payment, so the refusal below can only come from the limit of one per
        // account.
        var again = Charge("bundle_build_1");
        var daily = await Buy(Charge("bundle_build_2"), 15008);

        Assert.Equal(VendorPurchases.SoldOut, (await Buy(again, 15007)).Result);
        // A sold-out product must not use up the payment: the token is never offered for
        // consuming.
        Assert.DoesNotContain(again, _consumed);
        Assert.Equal(new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc), Assert.Single(daily.VendorProductDataRecords).RestockTime);
    }

    // 15008 is sold twice a UTC day: the day's second purchase, late in the day, keeps the restock the first set, a
    // third waits for it, and at that midnight the next purchase is the day's first again.
    [Fact]
    public async Task ADailyProductBoughtTwice_KeepsItsFirstRestock_AndAtThatMidnightCountsAnew()
    {
        var midnight = new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc);
        await Buy(Charge("bundle_build_2"), 15008);

        // 08:00 plus 15 hours is 23:00 on the same UTC day, so the second purchase counts as 2 and
        // its restock stays at the coming midnight.
        _clock.Advance(TimeSpan.FromHours(15));
        var second = Assert.Single((await Buy(Charge("bundle_build_2"), 15008)).VendorProductDataRecords);
        Assert.Equal((2, midnight), (second.BuyCount, second.RestockTime));
        // Moves to 23:59:59, the last second in which the limit of two still holds.
        _clock.Advance(midnight - _clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(1));
        Assert.Equal(VendorPurchases.SoldOut, (await Buy(Charge("bundle_build_2"), 15008)).Result);

        // Reaches midnight exactly, which already belongs to the new day.
        _clock.Advance(TimeSpan.FromSeconds(1));
        var next = Assert.Single((await Buy(Charge("bundle_build_2"), 15008)).VendorProductDataRecords);

        // The count starts again at 1 and the restock moves on to the midnight after, 6 March.
        Assert.Equal((1, midnight.AddDays(1)), (next.BuyCount, next.RestockTime));
    }

    [Fact]
    public async Task ARecovery_DeliversEachGoodReceiptAsARecovery_AndLeavesTheOthersUnconsumed()
    {
        var good = Charge("gold_pack_1");
        var theirs = Charge("gold_pack_1", "someone-else");

        // The good receipt is listed twice around another member's. The first is delivered, the
        // other two are passed over, and the reply as a whole still succeeds.
        var reply = await Exchange(new VendorProductRecovery
        {
            Receipts =
            [
                new VendorProductRecovery.Receipt { AccessToken = good, DataKey = 10001 },
                new VendorProductRecovery.Receipt { AccessToken = theirs, DataKey = 10001 },
                new VendorProductRecovery.Receipt { AccessToken = good, DataKey = 10001 },
            ],
        });

        Assert.Equal(string.Empty, reply.Result ?? string.Empty);
        Assert.Equal((RewardReasonType.VendorProductRecovery, 10001L), (Assert.Single(reply.RewardDataRecords).Reason, reply.RewardDataRecords[0].CauseInstanceId));
        // One entry shows that the repeated receipt was not sent to Consume again and that the
        // other member's was not tried.
        Assert.Equal([good], _consumed);
        Assert.True(_unconsumed.ContainsKey(theirs));
    }

    /// <summary>
    /// Zero receipts is an empty list and one is a receipt of another member; a recovery that
    /// delivers nothing is an error, unlike one that delivers a part.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task ARecoveryWithNothingToDeliver_IsRefused(int receipts)
    {
        var theirs = Charge("gold_pack_1", "someone-else");

        var reply = await Exchange(new VendorProductRecovery { Receipts = [.. Enumerable.Repeat(new VendorProductRecovery.Receipt { AccessToken = theirs, DataKey = 10001 }, receipts)] });

        Assert.True(reply.Error);
        Assert.Empty(_consumed);
    }

    [Fact]
    public async Task TheFreeBox_IsGivenOncePerUtcDay_AgainAfterMidnight()
    {
        var gold = Gold;

        var first = await Exchange(new DayShopDailyFreeReward());
        var again = await Exchange(new DayShopDailyFreeReward());
        // 08:00 plus 16 hours is exactly midnight, from when the box may be taken again.
        _clock.Advance(TimeSpan.FromHours(16));
        var tomorrow = await Exchange(new DayShopDailyFreeReward());

        Assert.Equal((string.Empty, DayShopDailyFreeRewardAnswer.AlreadyTaken, string.Empty), (first.Result ?? string.Empty, again.Result, tomorrow.Result ?? string.Empty));
        Assert.Equal(RewardReasonType.DayShopDailyFreeReward, Assert.Single(first.RewardDataRecords).Reason);
        Assert.Equal(nameof(RewardFlagType.DayShopDailyFreeReward), Assert.Single(first.RewardFlagDataRecords).RewardTag);
        // The two accepted claims add 40 gold together; the refused one between them adds none.
        Assert.Equal(gold + 40, Gold);
    }

    [Fact]
    public async Task ABoughtSubscriptionsDailyClaim_IsReceivedOncePerUtcDay()
    {
        // Sent before the purchase, so it must be refused as not owned.
        var unsubscribed = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 40001 });
        var bought = await Buy(Charge("subs_1"), 40001);
        // Read after the purchase, so that gold from buying does not count towards the claims.
        var gold = Gold;

        var first = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 40001 });
        var again = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 40001 });
        // Stops about 36 seconds before midnight; the next step of 0.02 hours ends about 36
        // seconds after it.
        _clock.Advance(TimeSpan.FromHours(15.99));
        var beforeMidnight = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 40001 });
        _clock.Advance(TimeSpan.FromHours(0.02));
        var afterMidnight = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 40001 });
        // 15007 is a product but has no daily claim, so the answer is an unknown row and not one
        // that is not owned.
        var unknown = await Exchange(new DailyClaimRewardReceive { VendorProductKey = 15007 });

        Assert.Equal(
            (string.Empty, DailyClaimRewardReceiveAnswer.AlreadyReceived, DailyClaimRewardReceiveAnswer.AlreadyReceived, string.Empty, RefusalCodes.UnknownRow),
            (first.Result ?? string.Empty, again.Result, beforeMidnight.Result, afterMidnight.Result ?? string.Empty, unknown.Result));
        Assert.Equal(RefusalCodes.NotOwned, unsubscribed.Result);
        // The privilege runs for 30 days from the moment of purchase, here Morning.
        Assert.Equal((2L, Morning.UtcDateTime.AddDays(30)), (Assert.Single(bought.PrivilegeDataRecords).PrivilegeKey, bought.PrivilegeDataRecords[0].ExpireDate));
        // The purchase creates the claim record with no receipt time; the first claim sets it, and
        // that time decides when the next is allowed.
        Assert.Equal((1L, default(DateTime)), (Assert.Single(bought.DailyClaimDataRecords).DailyClaimKey, bought.DailyClaimDataRecords[0].ReceiptTime));
        Assert.Equal((RewardReasonType.DailyClaim, Morning.UtcDateTime), (Assert.Single(first.RewardDataRecords).Reason, Assert.Single(first.DailyClaimDataRecords).ReceiptTime));
        // Two granted claims give 100 gold in all; the refused ones give nothing.
        Assert.Equal(gold + 100, Gold);
    }
}
