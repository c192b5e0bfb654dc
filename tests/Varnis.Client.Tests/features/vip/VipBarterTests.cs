/*
 * Checks the VIP barter rules, the lookups from an offer key to its goods and price, and the
 * drawing of one offer row. The constructor fills the tables and balances that the rules and the
 * static UserVipBarterCenter lookups read, then publishes them. The row tests share one path:
 * Stock writes the player's stock record, the popup opens, a slot item is added with that record
 * bound to it, and the host is stepped so that the row redraws. Time-dependent results come from
 * the restock time given to Stock and from the host's clock.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Vip;

/// <summary>
/// Who may buy on the VIP barter stand and with what: a player holding 500 gold and 3 of item 200101; offers priced in
/// gold, in that item, in hero coins (a point of no resource type) and in food the player has none of.
/// </summary>
public sealed class VipBarterTests : IDisposable
{
    /// <summary>
    /// Ties three things together: the restock row, the VIP stand row that names it and the stock
    /// record that Stock writes. A row can show its cooldown or count only while all three use the
    /// same key.
    /// </summary>
    private const long SoldOutOffer = 4901;

    private readonly LordHost _host = new(windows: true);

    public VipBarterTests()
    {
        ItemsHost.Import(_host.Items.Tables.Point,
            ItemsHost.Row<PointData>(("Key", ItemKey.Point.Gold)),
            ItemsHost.Row<PointData>(("Key", ItemKey.Point.Food)),
            ItemsHost.Row<PointData>(("Key", ItemKey.Point.HeroCoin)));
        ItemsHost.Import(_host.Items.Tables.Stackable, ItemsHost.Row<StackableData>(("Key", 200101)), ItemsHost.Row<StackableData>(("Key", 200102)));
        // PerNDay with a value of 1 puts the refill one day after the restock time. The cooldown
        // tests compute their expected moments from this.
        ItemsHost.Import(_host.Items.Tables.BarterRestock,
            ItemsHost.Row<BarterRestockData>(("Key", SoldOutOffer), ("StandTag", "Vip"), ("RestockType", "PerNDay"), ("RestockTypeValue", 1), ("PriceKey", ItemKey.Point.Gold), ("PriceAmount", 10)));
        ItemsHost.Import(_host.Items.Tables.VipBarterStand, ItemsHost.Row<VipBarterStandData>(("Key", 1), ("BarterRestockKey", SoldOutOffer)));
        _host.Lord(0);
        // Food is left without a balance on purpose: the balance test expects null for it, but 0
        // for item 200102, which the player simply does not hold.
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(7000, ItemKey.Point.Gold, 500), ItemsHost.Balance(7001, ItemKey.Point.HeroCoin, 40)]);
        _host.Managers.StackableManager.Upsert([ItemsHost.Item(9001, 200101, 3)]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Level 7 is below the required 8 and stays closed, while exactly 8 opens. The last case asks
    /// for only 0 and offers 9, yet stays closed, because a condition of another kind must not be
    /// passed by comparing numbers.
    /// </summary>
    [Theory]
    [InlineData(BarterAccessConditionType.Always, 9, 0, true)]
    [InlineData(BarterAccessConditionType.VipLevel, 8, 7, false)]
    [InlineData(BarterAccessConditionType.VipLevel, 8, 8, true)]
    [InlineData(BarterAccessConditionType.HeroRoadChapter, 0, 9, false)]
    public void AVipOffer_OpensAtItsLevel_AndAConditionTheStandDoesNotCheckKeepsItClosed(BarterAccessConditionType condition, long value, int level, bool open) =>
        Assert.Equal(open, VipBarterRules.IsOpen(new BarterRestockData { AccessCondition = condition, AccessConditionValue = value }, level));

    [Fact]
    public void AnOffersGoodsPriceAndDiscount_AreLookedUpByItsKey_EachOnlyForItsOwnKind()
    {
        // The two offers mirror each other: offer 1 gives gold for an item, offer 2 gives an item
        // for food. Each lookup therefore has one key it must answer and one it must refuse.
        ItemsHost.Import(_host.Items.Tables.BarterRestock,
            ItemsHost.Row<BarterRestockData>(("Key", 1), ("StandTag", "Vip"), ("GoodsType", "Point"), ("GoodDataKey", ItemKey.Point.Gold), ("PriceType", "Stackable"), ("PriceKey", 200101)),
            ItemsHost.Row<BarterRestockData>(("Key", 2), ("StandTag", "Vip"), ("GoodsType", "Stackable"), ("GoodDataKey", 200102), ("PriceType", "Point"), ("PriceKey", ItemKey.Point.Food)));
        ItemsHost.Import(_host.Items.Tables.VipBarterStand,
            ItemsHost.Row<VipBarterStandData>(("Key", 1), ("BarterRestockKey", 1), ("DiscountRate", 15)),
            ItemsHost.Row<VipBarterStandData>(("Key", 2), ("BarterRestockKey", 2)));

        // The tuple order is point goods, stackable goods, stackable price, point price. For offer
        // 1 the second and fourth must be null, since its goods are a point and its price is an
        // item; for offer 2 it is the other way round.
        Assert.Equal((ItemKey.Point.Gold, (long?)null, 200101L, (long?)null), (UserVipBarterCenter.GetBarterRestockPointData(1)!.Key, UserVipBarterCenter.GetBarterRestockStackableData(1)?.Key, UserVipBarterCenter.GetBarterRestockStackablePriceData(1)!.Key, UserVipBarterCenter.GetBarterRestockPointPriceData(1)?.Key));
        Assert.Equal(((long?)null, 200102L, (long?)null, ItemKey.Point.Food), (UserVipBarterCenter.GetBarterRestockPointData(2)?.Key, UserVipBarterCenter.GetBarterRestockStackableData(2)!.Key, UserVipBarterCenter.GetBarterRestockStackablePriceData(2)?.Key, UserVipBarterCenter.GetBarterRestockPointPriceData(2)!.Key));
        Assert.Null(UserVipBarterCenter.GetBarterRestockLordGearData(1));
        Assert.Null(UserVipBarterCenter.GetBarterRestockGemData(2));
        // Offer 1 has a rate of 15, offer 2 has a stand row without a rate, and offer 3 has no row
        // at all. The last two must both count as not discounted.
        Assert.Equal((true, false, false), (UserVipBarterCenter.IsDiscount(1), UserVipBarterCenter.IsDiscount(2), UserVipBarterCenter.IsDiscount(3)));
        Assert.Equal(15f, UserVipBarterCenter.GetVipBarterStandData(1)!.DiscountRate);
    }

    /// <summary>
    /// An item that is not held counts as 0, but a point without a balance record gives null, so
    /// callers can tell an empty balance from a missing one.
    /// </summary>
    [Theory]
    [InlineData(BarterPriceType.Point, ItemKey.Point.Gold, 500L)]
    [InlineData(BarterPriceType.Stackable, 200101L, 3L)]
    [InlineData(BarterPriceType.Stackable, 200102L, 0L)]
    [InlineData(BarterPriceType.Point, ItemKey.Point.HeroCoin, 40L)]
    [InlineData(BarterPriceType.Point, ItemKey.Point.Food, null)]
    public void TheBalance_IsTheHeldPriceItemOrPoint_AndNoneWithoutSuchAPoint(BarterPriceType type, long key, long? balance) =>
        Assert.Equal(balance, VipBarterRules.Balance(new BarterRestockData { PriceType = type, PriceKey = key }, _host.User));

    [Fact]
    public void ARowsRefillCountdown_ClearsWhenItsStockComesBack()
    {
        var now = TimeHelper.UtcNow;
        // A restock two hours ago with a one-day refill leaves 22 hours, which is the value
        // checked below. The one-second tolerance absorbs the time the frames take.
        Stock(0, now.AddHours(-2));
        var popup = UiSystem.Instance!.Open<VipBarterPopup>()!;
        var stock = _host.User.VipBarterCenter.All.Single();
        // The stock is assigned in the callback, before row.Open runs, so the row already has its
        // data when it first draws.
        var row = popup.List.Add<VipBarterSlotItem>(VipBarterPopup.Items, r => r.BarterStock = stock)!;
        row.Open();
        _host.StepSeconds(0.1f);
        Assert.Equal(now.AddHours(22), row.UpdateRemainTime, TimeSpan.FromSeconds(1));
        Assert.True(row.Find(VipBarterSlotItem.Cooldown)!.ActiveSelf);

        // Updates the same record while the row stays open. The row has to notice the new quantity
        // by itself, reset its refill time to the default and hide the cooldown.
        Stock(2, now);
        _host.StepSeconds(0.1f);

        Assert.Equal(default, row.UpdateRemainTime);
        Assert.False(row.Find(VipBarterSlotItem.Cooldown)!.ActiveSelf);
    }

    // The refill falls a day after the restock: the cooldown shows until that moment and is gone one second after it.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void ARowsCooldown_ShowsUntilItsRefillTime(int secondsPastTheRefill, bool shown)
    {
        var now = TimeHelper.UtcNow;
        // One day ago plus one minute puts the refill 60 seconds ahead, close enough to cross with
        // a small advance of the clock.
        Stock(0, now.AddDays(-1).AddMinutes(1));
        var popup = UiSystem.Instance!.Open<VipBarterPopup>()!;
        var stock = _host.User.VipBarterCenter.All.Single();
        var row = popup.List.Add<VipBarterSlotItem>(VipBarterPopup.Items, r => r.BarterStock = stock)!;
        row.Open();
        _host.StepSeconds(0.1f);
        Assert.True(row.Find(VipBarterSlotItem.Cooldown)!.ActiveSelf);

        // Advances 59 or 61 seconds. With the two short steps of 0.1 s added, the first case is
        // still just before the refill and the second is past it.
        _host.Advance(TimeSpan.FromSeconds(60 + secondsPastTheRefill));
        _host.StepSeconds(0.1f);

        Assert.Equal(shown, row.Find(VipBarterSlotItem.Cooldown)!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "<#FF4A3DFF>Stock 0</color>")]
    [InlineData(2, "<#F0EDE3FF>Stock 2</color>")]
    public void ARowsStockCount_IsColouredLackingWhenNothingIsLeft(long quantity, string shown)
    {
        _host.Items.WithTexts((BarterSlotItem.StockKey, "Stock {0}"));
        // The row picks its colour by code: lacked at a quantity of 0, text_basic otherwise. The
        // table holds six hex digits, and the expected markup carries an added FF for full
        // opacity.
        ItemsHost.Import(_host.Items.Tables.Color,
            ItemsHost.Row<ColorData>(("Key", 4), ("ColorCode", "lacked"), ("ColorHexadecimal", "#FF4A3D")),
            ItemsHost.Row<ColorData>(("Key", 5), ("ColorCode", "text_basic"), ("ColorHexadecimal", "#F0EDE3")));
        Stock(quantity, TimeHelper.UtcNow);
        var popup = UiSystem.Instance!.Open<VipBarterPopup>()!;
        var stock = _host.User.VipBarterCenter.All.Single();
        var row = popup.List.Add<VipBarterSlotItem>(VipBarterPopup.Items, r => r.BarterStock = stock)!;
        row.Open();
        _host.StepSeconds(0.1f);

        Assert.Equal(shown, row.Find<TextLabel>(BarterSlotItem.StockText)!.Text);
    }

    // A stackable good's slot is drawn small beside the offer's name, yet its counts (the value band's and the quantity)
    // stay readable: at least this size in the row's units.
    [Fact]
    public void A_rows_stackable_slot_draws_its_counts_at_a_readable_size()
    {
        const float LegibleSize = 11f;
        Stock(2, TimeHelper.UtcNow);
        var popup = UiSystem.Instance!.Open<VipBarterPopup>()!;
        var row = popup.List.Add<VipBarterSlotItem>(VipBarterPopup.Items, r => r.BarterStock = _host.User.VipBarterCenter.All.Single())!;
        row.Open();
        _host.StepSeconds(0.1f);
        // The slot may be inactive in the row, so the search includes inactive objects, and the
        // slot is switched on before its labels are measured.
        var slot = row.SceneObject.GetComponentsInChildren<BaseStackableSlot>(includeInactive: true).Single();
        slot.SceneObject.SetActive(true);
        // Screen size of one row unit, taking the row as 96 units high. A row drawn 192 high on
        // screen gives 2, which makes the check independent of resolution and canvas scale.
        var unit = row.SceneObject.GetComponent<RectTransform>()!.GetScreenRect().Height / 96f;

        Assert.All(slot.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true).Where(static l => l.SceneObject.Name is BaseStackableSlot.ValueText or BaseStackableSlot.QuantityText), label =>
        {
            // The label's screen height over its own rect height is the scale it is drawn at. For
            // example, font size 22 in a slot scaled to half, with a unit of 1, gives 22 * 0.5 / 1
            // = 11, which just passes.
            var size = label.FontSize * (label.RectTransform.GetScreenRect().Height / label.RectTransform.Rect.Height) / unit;
            Assert.True(size >= LegibleSize, $"{label.SceneObject.Name} is drawn at {size:0.#} units");
        });
    }

    /// <summary>
    /// Writes the player's stock of the offer under one fixed InstanceId, so a second call changes
    /// the record instead of adding another. The tests depend on this when they take the only stock
    /// with Single. Publish then passes the change on to the open windows.
    /// </summary>
    private void Stock(long quantity, DateTime restocked)
    {
        _host.Managers.BarterStockManager.Upsert([new BarterStockDataRecord { InstanceId = 4700, UserInstanceId = LordHost.Me, DataKey = SoldOutOffer, Quantity = quantity, RestockTime = restocked }]);
        _host.Publish();
    }
}
