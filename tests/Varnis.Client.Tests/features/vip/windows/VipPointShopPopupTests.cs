/*
 * Checks the popup in which VIP items are used or bought for VIP points. The constructor sets up
 * levels, items and shop rows and gives the player 1,200 points, which is level 1. Tests give
 * items with Hold, open the popup and click row buttons through Press, which steps the host after
 * the click. Nothing answers the requests, so a test plays the server's part by calling Hold with
 * the lower quantity.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Vip.Windows;

/// <summary>A VIP table of levels 0 to 2 (100 and 2,000 points); two VIP items of 500 and 100 points in the VIP shop.</summary>
public sealed class VipPointShopPopupTests : IDisposable
{
    private const long Big = 280102;
    private const long Small = 280101;

    private readonly LordHost _host = new(windows: true);

    public VipPointShopPopupTests()
    {
        var tables = _host.Items.Tables;
        ItemsHost.Import(tables.Vip,
            ItemsHost.Row<VipData>(("Key", 1), ("Vip", 0), ("NeedPoint", 0)),
            ItemsHost.Row<VipData>(("Key", 2), ("Vip", 1), ("NeedPoint", 100)),
            ItemsHost.Row<VipData>(("Key", 3), ("Vip", 2), ("NeedPoint", 2000)));
        ItemsHost.Import(tables.Stackable,
            ItemsHost.Row<StackableData>(("Key", Big), ("Type", "Vip"), ("Value1", 500), ("DisplayName", "Big")),
            ItemsHost.Row<StackableData>(("Key", Small), ("Type", "Vip"), ("Value1", 100), ("DisplayName", "Small")));
        // Big comes first although its key is higher, which shows that the rows follow the shop
        // table and not the item key. The GoldShop row must not appear in the popup.
        ItemsHost.Import(tables.Shop,
            ItemsHost.Row<ShopData>(("Key", 1), ("GoodsDataKey", Big), ("PurchasePrice", 400), ("ShopType", "VipShop")),
            ItemsHost.Row<ShopData>(("Key", 2), ("GoodsDataKey", Small), ("PurchasePrice", 100), ("ShopType", "VipShop")),
            ItemsHost.Row<ShopData>(("Key", 3), ("GoodsDataKey", 200101), ("PurchasePrice", 10), ("ShopType", "GoldShop")));
        _host.Lord(0);
        Points(ItemKey.Point.VipPoint, 1200);
        Points(ItemKey.Point.Gold, 1000);
    }

    public void Dispose() => _host.Dispose();

    private void Points(long key, long quantity)
    {
        // Derives the record id from the key, so one kind of point keeps one record and a later
        // call replaces the quantity. Hold does the same for items: 280101 becomes 9101 and 280102
        // becomes 9102.
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(7000 + key % 1000, key, quantity)]);
        _host.Publish();
    }

    private void Hold(long key, long quantity)
    {
        _host.Managers.StackableManager.Upsert([ItemsHost.Item(9000 + key % 1000, key, quantity)]);
        _host.Publish();
    }

    private VipPointShopPopup Open()
    {
        var popup = UiSystem.Instance!.Open<VipPointShopPopup>()!;
        _host.StepSeconds(0.1f);
        return popup;
    }

    /// <summary>
    /// Leaves out rows already marked for destruction but still in the list. After a redraw they
    /// could stand beside their replacements, and the Single calls on an item key would then fail.
    /// </summary>
    private static List<ResourceGainEntity> Rows(VipPointShopPopup popup) =>
        [.. popup.List.GetAllEntries<ResourceGainEntity>(VipPointShopPopup.Items).Where(row => !row.SceneObject.IsDestroyRequested)];

    private void Press(VipPointShopPopup popup, long key, string button)
    {
        // Looks the row up anew for each press, since an earlier redraw may have replaced it.
        var row = Rows(popup).Single(r => r.StackableDataKey == key);
        row.SceneObject.FindControl<Button>(button)!.OnClick.Invoke();
        _host.StepSeconds(0.1f);
    }

    /// <summary>
    /// The count is (next - current) / value rounded down, at most the number held. 800 missing
    /// points take one item of 500, as two would overshoot, and eight of 100. An item worth 0, or
    /// points already past the next level, gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1200, 2000, 500, 1)]
    [InlineData(5, 1200, 2000, 100, 5)]
    [InlineData(20, 1200, 2000, 100, 8)]
    [InlineData(5, 1200, 2000, 0, 0)]
    [InlineData(5, 2500, 2000, 100, 0)]
    [InlineData(0, 1200, 2000, 100, 0)]
    public void Max_UsesAsManyAsLeadToTheNextLevel_AtMostThoseHeld(long held, long current, long next, long value, long used) =>
        Assert.Equal(used, VipPointShopPopup.MaxUse(held, current, next, value));

    [Fact]
    public void TheRows_AreTheVipShopsItems_InTableOrder_HeldOrNot()
    {
        Hold(Small, 3);
        var popup = Open();

        Assert.Equal([Big, Small], Rows(popup).Select(row => row.StackableDataKey));
        // Each pair is use, then buy and use. Big is not held, so it can only be bought and used;
        // Small is held and offers plain use.
        Assert.Equal([(false, true), (true, false)], Rows(popup).Select(row => (Shown(row, ResourceGainEntity.UseButton), Shown(row, ResourceGainEntity.BuyAndUseButton))));
    }

    [Fact]
    public void TheMaxButton_ShowsFromTheSecondUseInARowOfOneItem_AndAnotherItemInBetweenStartsAgain()
    {
        Hold(Small, 5);
        Hold(Big, 5);
        var popup = Open();

        Press(popup, Small, ResourceGainEntity.UseButton);
        Press(popup, Big, ResourceGainEntity.UseButton);
        Press(popup, Small, ResourceGainEntity.UseButton);
        _host.Publish();
        // Lowers the quantity as an accepted use would, which redraws the row. Small was pressed
        // twice by now, but Big came in between, so its run is only one long and the mark stays
        // hidden.
        Hold(Small, 4);
        Assert.False(MaxShown(popup, Small));

        // The second press of Small in a row, which brings up the mark on its row only.
        Press(popup, Small, ResourceGainEntity.UseButton);
        Hold(Small, 3);
        Assert.True(MaxShown(popup, Small));
        Assert.False(MaxShown(popup, Big));
    }

    [Fact]
    public void WhatWasGained_IsNotToldOnSending_ButOnlyWhenTheServerAccepts()
    {
        Hold(Small, 5);
        var popup = Open();

        Press(popup, Small, ResourceGainEntity.UseButton);

        // The throbber shows that the request is on its way. With no answer received, the added
        // points must not be announced yet.
        Assert.True(UiSystem.Instance!.IsVisible<Throbber>(), "nothing was sent");
        Assert.False(popup.Find(VipPointShopPopup.AddedPointText)!.ActiveSelf);
    }

    [Fact]
    public void AtTheTopLevel_ARowsButtonOnlyTellsSo()
    {
        Points(ItemKey.Point.VipPoint, 2500);
        Hold(Small, 5);
        var popup = Open();

        // Two presses in a row would normally bring up the max mark. At the top level they must
        // leave only the message key behind, with no mark and no request.
        Press(popup, Small, ResourceGainEntity.UseButton);
        Press(popup, Small, ResourceGainEntity.UseButton);

        Assert.False(MaxShown(popup, Small));
        Assert.Equal(VipPointShopPopup.MaxVipKey, UiParameterContainer.LocaleStringKey);
        Assert.False(UiSystem.Instance!.IsVisible<Throbber>(), "a use was sent");
    }

    private static bool Shown(Component row, string name) => row.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static bool MaxShown(VipPointShopPopup popup, long key) => Shown(Rows(popup).Single(r => r.StackableDataKey == key), ResourceGainEntity.MaxMark);
}
