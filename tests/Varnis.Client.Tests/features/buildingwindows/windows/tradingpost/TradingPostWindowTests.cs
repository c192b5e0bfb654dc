using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Packets = Varnis.Packets;

namespace Varnis.Client.Tests.Features.BuildingWindows.TradingPost;

/// <summary>
/// The trading post over the sample offers (1: food for gold, 2: iron for food, 3: speed-ups for gold, 4: food for
/// wood, 5: wood for stone, 6: a box for gold) and the realm's renewal prices 20, 40 and 80 gold, against a loopback server.
/// </summary>
public sealed class TradingPostWindowTests : IDisposable
{
    private const long PostId = 4601;

    private readonly CityWindowsHost _city = new();

    public TradingPostWindowTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.TradeRandom, "TradeRandomList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Point, "PointList.xml");
    }

    public void Dispose() => _city.Dispose();

    [Theory]
    [InlineData(new long[] { 20, 40, 80 }, 0, 20L)]
    [InlineData(new long[] { 20, 40, 80 }, 2, 80L)]
    // Beyond the table the last price stands for every later renewal.
    [InlineData(new long[] { 20, 40, 80 }, 7, 80L)]
    [InlineData(new long[] { 10, 20, 30, 40, 50, 60, 70 }, 5, 60L)]
    // A realm without prices offers no paid renewal rather than failing.
    [InlineData(new long[0], 5, null)]
    [InlineData(null, 5, null)]
    public void TheRenewalPrice_IsTheTablesEntryAtTodaysCount(long[]? costs, int count, long? price) =>
        Assert.Equal(price, TradingPostPrices.RenewalPrice(costs, count));

    [Theory]
    // renewals today, gold: which button shows and its text
    [InlineData(0, 5_000, true, "5")]
    [InlineData(4, 5_000, true, "1")]
    [InlineData(5, 5_000, false, "80")]
    [InlineData(5, 10, false, "<color=#FF0808>80</color>")]
    public void TheRenewalButtons_OfferTheFreeRenewalsLeft_ThenThePaidOneAtItsPrice(int count, long gold, bool free, string text)
    {
        _city.Points(gold: gold, resources: 100_000);
        var window = Open(count, [1, 2, 3]);

        Assert.Equal(free, window.IsActive<Button>(TradingPostWindow.FreeButton));
        Assert.Equal(!free, window.IsActive<Button>(TradingPostWindow.PaidButton));
        Assert.Equal(text, window.Find<TextLabel>(free ? TradingPostWindow.FreeQuantityText : TradingPostWindow.CostQuantityText)!.Text);
    }

    [Fact]
    public void ThePaidRenewal_AsksFirst_AndSendsOnlyAfterTheConfirmation()
    {
        var window = Open(5, [1, 2, 3]);

        window.Click(TradingPostWindow.PaidButton);
        _city.Step(2);
        var popup = _city.Windows.All.OfType<TradingPostListUpdatePopup>().Single(static w => w.IsOpen);
        Assert.Empty(_city.Sent(nameof(Packets.TradingPostListUpdate)));
        popup.Click(TradingPostListUpdatePopup.UpdateButton);

        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.TradingPostListUpdate)).Count == 1));
    }

    [Fact]
    public void WhenTheRenewalTimeComes_TheWindowAsksOnce_HoweverManySecondsPass()
    {
        var window = Open(0, [1, 2, 3], next: TimeSpan.FromSeconds(2));

        _city.Game.Host.RunFor(30f);

        Assert.Single(_city.Sent(nameof(Packets.TradingPostListUpdateByTime)));
        Assert.False(window.DayUpdate, "the answer frees the window for the next renewal time");

        // The next renewal time is asked for once again.
        Record(0, [1, 2, 3], TimeSpan.FromSeconds(2));
        _city.Game.Host.RunFor(30f);
        Assert.Equal(2, _city.Sent(nameof(Packets.TradingPostListUpdateByTime)).Count);
    }

    [Theory]
    // offers on sale before and after a renewal: the rows then shown
    [InlineData(new long[] { 1, 2, 3, 4, 5, 6 }, new long[] { 4, 5, 6 }, new long[] { 4, 5, 6 })]
    [InlineData(new long[] { 1, 2 }, new long[] { 3, 4, 5 }, new long[] { 3, 4, 5 })]
    [InlineData(new long[] { 1, 2, 3 }, new long[] { 3, 2, 1 }, new long[] { 3, 2, 1 })]
    // Keys without a row are left out.
    [InlineData(new long[] { 1, 2, 3 }, new long[] { 6, 99, 5 }, new long[] { 6, 5 })]
    public void TheRows_FollowTheListInLengthAndOrder(long[] before, long[] after, long[] shown)
    {
        var window = Open(0, before);

        Record(0, after, TimeSpan.FromHours(1));

        Assert.Equal(shown, window.Entries.Select(static e => e.ItemData!.Key));
    }

    [Theory]
    // Each resource at its own rate, rounded up; gold or a rate of 0 is worth the top of the range.
    [InlineData(ResourceType.Food, 1_001L, 101L)]
    [InlineData(ResourceType.Wood, 1_000L, 50L)]
    [InlineData(ResourceType.Iron, 1L, 1L)]
    [InlineData(ResourceType.Stone, 100L, long.MaxValue)]
    [InlineData(ResourceType.Gold, 10L, long.MaxValue)]
    public void A_resources_worth_in_gold_is_its_amount_over_the_realms_rate_rounded_up(ResourceType type, long amount, long gold)
    {
        var realm = new RealmData { ImmediatelyFoodPerGold = 10, ImmediatelyWoodPerGold = 20, ImmediatelyIronPerGold = 5, ImmediatelyStonePerGold = 0 };

        Assert.Equal(gold, TradingPostEntry.GetPointPrice(type, amount, realm));
    }

    [Theory]
    // offer, its price: whether its worth in gold is shown beside the price, whether the discount mark shows (offers
    // 1 and 3 of the sample table are priced in gold, 2 in food)
    [InlineData(1L, 50L, true, true)]
    // A resource worth less gold than its price shows only the price.
    [InlineData(1L, 150L, false, true)]
    [InlineData(3L, 80L, true, true)]
    // An offer priced in a resource shows only its price.
    [InlineData(2L, 5_000L, false, false)]
    public void AnOfferPricedInGold_ShowsItsWorthInGold_WhenItIsWorthThePrice(long key, long price, bool worth, bool marked)
    {
        CityWindowsHost.Tables.TradeRandom.Find(key)!.GoodsCost = price;
        var row = Open(0, [key]).Entries.Single();

        Assert.Equal(worth, row.IsActive<TextLabel>(TradingPostEntry.OriginalCostText));
        Assert.Equal(marked, row.IsActive<TextLabel>(TradingPostEntry.DiscountMark));
    }

    [Theory]
    // gold and resources held, offer, press buy in the confirmation: the window open after, the purchase sent
    [InlineData(5_000L, 100_000L, 3L, true, nameof(TradingPostWindow), true)]
    [InlineData(5_000L, 100_000L, 3L, false, nameof(TradingPostWindow), false)]
    [InlineData(10L, 100_000L, 3L, false, nameof(GoldShortagePopup), false)]
    [InlineData(5_000L, 100L, 4L, false, nameof(ResourceGainPopup), false)]
    public void Buying_ConfirmsWhatCanBePaid_AndSendsOnlyOnTheBuyButton(long gold, long resources, long key, bool confirm, string shown, bool sent)
    {
        _city.Points(gold: gold, resources: resources);
        var window = Open(0, [key]);

        window.Entries.Single().Click(TradingPostEntry.BuyButton);
        _city.Step(2);
        if (_city.Windows.All.OfType<TradingPostExchangePopup>().SingleOrDefault(static w => w.IsOpen) is { } exchange)
        {
            if (confirm)
            {
                exchange.Click(TradingPostExchangePopup.BuyButton);
            }
            else
            {
                exchange.Close();
            }
        }
        else if (_city.Windows.All.OfType<ResourceShortagePopup>().SingleOrDefault(static w => w.IsOpen) is { } shortage)
        {
            shortage.Click(ResourceShortagePopup.MoveShopButton);
        }

        _city.Step(3);
        if (sent)
        {
            Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(Packets.TradingPostPurchase)).Count > 0));
        }

        Assert.Equal(sent ? [key] : [], _city.Sent(nameof(Packets.TradingPostPurchase)).Cast<Packets.TradingPostPurchase>().Select(static p => p.TradeRandomDataKey));
        Assert.True(_city.Windows.All.Any(w => w.IsOpen && w.GetType().Name == shown), shown);
        if (shown == nameof(ResourceGainPopup))
        {
            Assert.False(window.IsOpen);
            Assert.Equal((ResourceType.Wood, 3_000), (UiParameterContainer.SelectResourceType, UiParameterContainer.NeedResources[ResourceType.Wood]));
        }
    }

    private void Record(int count, long[] keys, TimeSpan next)
    {
        _city.Managers.TradingPostManager.Upsert([new TradingPostDataRecord { InstanceId = PostId, UserInstanceId = CityWindowsHost.Me, TodayUpdateCount = count, TradeItemDataKeys = keys, NextUpdateTime = CityWindowsHost.Now + next }]);
        _city.Publish();
        _city.Step();
    }

    private TradingPostWindow Open(int count, long[] keys, TimeSpan? next = null)
    {
        CityWindowsHost.Tables.Realm.Find(1)!.TradeRenewalCost = [20, 40, 80];
        Record(count, keys, next ?? TimeSpan.FromHours(1));
        _city.Windows.Open<TradingPostWindow>();
        _city.Step();
        return _city.Windows.All.OfType<TradingPostWindow>().Single(static w => w.IsOpen);
    }
}
