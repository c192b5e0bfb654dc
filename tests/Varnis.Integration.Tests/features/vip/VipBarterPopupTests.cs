using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Vip;

/// <summary>
/// The VIP barter stand of a booted game against the stand-in world (a VIP 1 player with 500 gold and 100,000 food),
/// used with the mouse: food packs for 200 gold (3 in stock), unlimited food for 50 gold at a discount, a speed-up from
/// VIP 5, and wood for 60,000 food (2 in stock).
/// </summary>
public sealed class VipBarterPopupTests : IAsyncLifetime
{
    /// <summary>
    /// Data keys of the four offers. The stand shows them in another order, with 4902 before 4901,
    /// so the tests find rows by key through Row and not by position.
    /// </summary>
    private const long FoodPacks = 4901;
    private const long Food = 4902;
    private const long SpeedUp = 4903;
    private const long Wood = 4904;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // The panel is awaited along with the city because OpenShop starts by tapping a button on
        // it.
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LordStatusPanelBottom>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheStand_ListsItsOffersInOrder_WithDiscountLockAndStock()
    {
        var shop = OpenShop();

        // This order also fixes the columns of the lists below: the first value in each belongs to
        // the food offer, the second to the food packs, then the speed-up and the wood.
        Assert.Equal([Food, FoodPacks, SpeedUp, Wood], shop.AllItems.Select(static row => row.BarterStock!.Data!.Key));
        Assert.Equal([true, false, false, false], shop.AllItems.Select(row => Shown(row, VipBarterSlotItem.DiscountRoot)));
        Assert.Equal("-20%", Text(Row(shop, Food), VipBarterSlotItem.DiscountText));
        Assert.Equal([false, false, true, false], shop.AllItems.Select(row => Shown(row, VipBarterSlotItem.Locked)));
        Assert.Equal([false, true, true, true], shop.AllItems.Select(row => Shown(row, VipBarterSlotItem.StockText)));
        Assert.Equal(Food, shop.ActiveItem!.BarterStock!.Data!.Key);
        // A newly chosen offer starts at a quantity of 1, and the offer without a stock limit
        // shows 999 as its maximum.
        Assert.Equal(("1", "/999"), (Field(shop), Text(shop, VipBarterPopup.QuantityMaxText)));
    }

    [Fact]
    public void TheChosenOffer_StaysChosenWhenTheStandOpensAgain_WithItsDetailAndAQuantityOfOne()
    {
        var shop = OpenShop();
        Choose(shop, FoodPacks);
        // Moves the quantity away from 1, so that the "1" checked at the end can only come from a
        // reset on reopening.
        Type(shop, "3");
        // ToList keeps the rows as they were before closing, for the comparison after the stand
        // has opened again.
        var rows = shop.AllItems.ToList();

        _pointer.Tap(shop, "close_button");
        Assert.True(_game.RunUntil(() => Window<VipBarterPopup>() is null), "the stand did not close");
        _pointer.Tap(Window<VipInfo>()!, VipInfo.ShopButton);
        // The first opening accounts for one stock request, so a count of 2 means that this
        // opening has asked again. Waiting for the throbber to go as well keeps the checks from
        // running before the reply has been handled.
        Assert.True(_game.RunUntil(() => StockRequests() == 2 && Window<VipBarterPopup>() is not null && !Busy()), "the stand did not open again");
        _game.RunFrames(2);

        // shop is the window object obtained before the stand was closed, so these checks rely on
        // the same window and rows serving the second opening.
        Assert.Equal(rows, shop.AllItems);
        Assert.Equal(FoodPacks, shop.ActiveItem!.BarterStock!.Data!.Key);
        Assert.Equal(Row(shop, FoodPacks).GoodsName, Text(shop, VipBarterPopup.ItemNameText));
        Assert.Equal(("1", "/3"), (Field(shop), Text(shop, VipBarterPopup.QuantityMaxText)));
    }

    [Fact]
    public void AVipLevelOffer_ShowsTheLevelItNeeds_AndOffersNoPurchase()
    {
        var shop = OpenShop();

        Choose(shop, SpeedUp);

        // The player is at VIP 1 and the offer needs VIP 5, so the detail shows its disabled part
        // in place of the enabled one, and the buy button is hidden too.
        Assert.False(Shown(shop, VipBarterPopup.EnableRoot));
        Assert.True(Shown(shop, VipBarterPopup.DisableRoot));
        Assert.Equal("Requires VIP 5", Text(shop, VipBarterPopup.DisableText));
        Assert.False(Shown(shop, VipBarterPopup.BuyButton));
    }

    [Fact]
    public void TheQuantitySlider_DrawsItsHandleApartFromItsTrackAndThePanelItStandsOn()
    {
        var shop = OpenShop();
        var slider = Control<Slider>(shop, VipBarterPopup.Slider);
        _game.Enter();
        var handle = slider.HandleRect!.SceneObject.GetComponent<Image>()!.Color;
        var track = slider.SceneObject.Find("Background")!.GetComponent<Image>()!.Color;
        var panel = Control<Image>(shop, VipBarterPopup.ItemInfo).Color;

        // A handle in the same colour as the track or panel behind it could not be seen, so the
        // colours themselves are compared.
        Assert.NotEqual(track, handle);
        Assert.NotEqual(panel, handle);
        Assert.NotEqual(UiLook.Header, handle);
    }

    [Fact]
    public void ATypedQuantityAboveTheStock_IsTheStock_AndTooLittleGoldAsksForTheShopWithoutSending()
    {
        var shop = OpenShop();
        Choose(shop, FoodPacks);

        // The text is read with its thousands separator as 1200 and then cut to the 3 in stock. At
        // 200 gold each that costs 600, more than the 500 gold the player has.
        Type(shop, "1,200");
        Assert.Equal(3, shop.Temporary);
        // The cost stands between markup tags. Including the angle brackets in the search makes
        // sure that 600 is the whole number and not the end of a longer one such as 1600.
        Assert.Contains(">600<", Text(shop, VipBarterPopup.CostText), StringComparison.Ordinal);
        _pointer.Tap(shop, VipBarterPopup.BuyButton);

        Assert.True(_game.RunUntil(() => Window<GoldShortagePopup>() is not null), "no gold shortage");
        // The client must notice the shortage by itself, before any purchase request leaves it.
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), r => r.Packet is PurchaseBarterStock);
    }

    [Fact]
    public void APurchase_PaysTheGold_TakesTheStock_AndIsToldOnTheServersSuccessOnly()
    {
        var shop = OpenShop();
        Choose(shop, FoodPacks);
        _game.Server.Script.Enqueue<PurchaseBarterStock>(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "NotEnoughBarterStock" }));

        _pointer.Tap(shop, VipBarterPopup.BuyButton);
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Snapshot().Count(static r => r.Packet is PurchaseBarterStock) == 1));
        // The count above rises when the server has the request, which can be before the client
        // has handled the refusal. The extra frames give a wrongly shown notice time to appear.
        _game.RunFrames(10);
        Assert.False(PurchaseCompleteShown());

        _pointer.Tap(shop, VipBarterPopup.BuyButton);

        // One food pack for 200 of the 500 gold leaves 300.
        Assert.True(_game.RunUntil(() => My.User!.PointCenter.GoldQuantity == 300 && PurchaseCompleteShown()), "the purchase did not complete");
        // The stock falls from 3 to 2. It is awaited separately from the gold, so the test does
        // not need both to change in the same frame.
        Assert.True(_game.RunUntil(() => Row(shop, FoodPacks).BarterStock!.Record.Quantity == 2 && Field(shop) == "1"), "the stock was not taken");
        Assert.Equal("/2", Text(shop, VipBarterPopup.QuantityMaxText));
    }

    [Fact]
    public void TooLittleFood_AsksFirst_AndTheShopButtonOpensTheFoodGainWindowForTheChosenQuantity()
    {
        var shop = OpenShop();
        Choose(shop, Wood);
        // Two lots of wood cost 120,000 food against the 100,000 held, whereas a single lot at
        // 60,000 could be paid for.
        Type(shop, "2");

        _pointer.Tap(shop, VipBarterPopup.BuyButton);
        Assert.True(_game.RunUntil(() => Window<ResourceShortagePopup>() is not null), "no resource shortage");
        _pointer.Tap(Window<ResourceShortagePopup>()!, ResourceShortagePopup.MoveShopButton);

        Assert.True(_game.RunUntil(() => Window<ResourceGainPopup>() is not null && Window<VipBarterPopup>() is null), "no food gain window");
        // The amount passed on for food is the chosen quantity, 2, and not the 120,000 food the
        // purchase costs.
        Assert.Equal((ResourceType.Food, 2), (UiParameterContainer.SelectResourceType, UiParameterContainer.NeedResources[ResourceType.Food]));
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), r => r.Packet is PurchaseBarterStock);
    }

    /// <summary>
    /// Each tap is followed by a wait for the window it opens, because the next tap needs that
    /// window to exist.
    /// </summary>
    private VipBarterPopup OpenShop()
    {
        _pointer.Tap(Window<LordStatusPanelBottom>()!, LordStatusPanelBottom.VipButton);
        Assert.True(_game.RunUntil(() => Window<VipInfo>() is not null), "no VIP window");
        _pointer.Tap(Window<VipInfo>()!, VipInfo.ShopButton);
        // An active item and four rows show that the offers have been filled in. The window merely
        // being open would not be enough for Row, which needs the row to be there.
        Assert.True(_game.RunUntil(() => Window<VipBarterPopup>() is { ActiveItem: not null } p && p.AllItems.Count == 4), "no barter stand");
        return Window<VipBarterPopup>()!;
    }

    private void Choose(VipBarterPopup shop, long offer)
    {
        _pointer.Tap(Row(shop, offer), VipBarterSlotItem.SelectToggle);
        // Waits on the active item's key, so a caller can read the detail of the chosen offer as
        // soon as this returns.
        Assert.True(_game.RunUntil(() => shop.ActiveItem?.BarterStock?.Data?.Key == offer), "the row was not chosen");
    }

    /// <summary>
    /// The tap goes to the field first, then the text is set in one go instead of key by key. The
    /// single frame lets the window react. There is no wait for the typed text itself, since the
    /// window may change it, as with a quantity above the stock.
    /// </summary>
    private void Type(VipBarterPopup shop, string text)
    {
        _game.Enter();
        var input = Control<InputField>(shop, VipBarterPopup.QuantityField);
        _pointer.Tap(input.SceneObject.GetComponent<RectTransform>()!);
        input.Text = text;
        _game.RunFrames(1);
    }

    private VipBarterSlotItem Row(VipBarterPopup shop, long offer)
    {
        _game.Enter();
        // Single throws unless exactly one row carries the key. Rows without stock data are passed
        // over by the null checks.
        return shop.AllItems.Single(row => row.BarterStock?.Data?.Key == offer);
    }

    /// <summary>
    /// Counts over the whole life of the server, so the number grows with each request and is not
    /// reset when the stand closes.
    /// </summary>
    private int StockRequests() => _game.Server.Requests.Snapshot().Count(static r => r.Packet is BarterStockRecordData);

    private bool Busy()
    {
        _game.Enter();
        return UiSystem.Instance!.IsVisible<Throbber>();
    }

    /// <summary>
    /// The notice window alone could be showing another message, so the key of its text must begin
    /// with "Purchased" too. A null key counts as not shown.
    /// </summary>
    private static bool PurchaseCompleteShown() =>
        UiSystem.Instance!.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey?.StartsWith("Purchased", StringComparison.Ordinal) == true;

    /// <summary>
    /// Gives null for a window that is inactive or already due to be destroyed, even if the UI
    /// system still lists it. The tests use that null as the sign that a window has closed.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    /// <summary>
    /// Throws with the control's name, so a missing control fails the test by name and not as a
    /// null reference later on.
    /// </summary>
    private T Control<T>(Component owner, string name)
        where T : Component
    {
        _game.Enter();
        return owner.SceneObject.FindControl<T>(name) ?? throw new InvalidOperationException($"no control \"{name}\"");
    }

    /// <summary>
    /// ActiveInHierarchy also takes the parents into account, so a control under a hidden root
    /// counts as not shown.
    /// </summary>
    private bool Shown(Component owner, string name) => Control<RectTransform>(owner, name).SceneObject.ActiveInHierarchy;

    private string Text(Component owner, string name) => Control<TextLabel>(owner, name).Text;

    private string Field(Component owner) => Control<InputField>(owner, VipBarterPopup.QuantityField).Text;
}
