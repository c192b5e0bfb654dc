/*
 * Checks the two quantity pickers, one for buying a stackable and one for using it, against a
 * signed-in player who holds six potions and 1050 gold. The constructor fills the data tables,
 * signs in, gives the player the items and gold, and leaves the potion in a static parameter
 * container before a picker opens. Each test opens a picker through the registry, steps frames so
 * that the window settles, drives its slider or buttons, and reads back the labels, the bounds and
 * the final quantity.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Pickers;

public sealed class QuantityPickerTests : IDisposable
{
    private const long Potion = 200101;
    private const long Gold = 10000;

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(("$str_potion", "Potion"));

    public QuantityPickerTests()
    {
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", Potion), ("DisplayName", "$str_potion")));
        Import(_host.Tables.Point, Row<PointData>(("Key", Gold), ("Type", "Resource")));
        // This price sets the buy picker's upper bound: 1050 gold at 100 each pays for 10 potions,
        // and the 50 left over buys nothing.
        Import(_host.Tables.Shop, Row<ShopData>(("Key", 1), ("GoodsDataKey", Potion), ("PurchasePrice", 100), ("ShopType", "GoldShop")));
        _host.Items.SignIn();
        _host.Items.Managers.StackableManager.Upsert([Item(5000, Potion, 6)]);
        _host.Items.Managers.PointManager.Upsert([Balance(7000, Gold, 1050)]);
        // Open takes no argument, so the item has to be in this static slot before a test opens a
        // picker. The lookup needs the sign-in and the Upsert above to have run.
        UiParameterContainer.Item = My.User!.StackableCenter.FindByDataKey(Potion);
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Sliding to 4 changes the labels in both cases, but Quantity takes the 4 only through the buy
    /// button; closing leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 4L)]
    [InlineData(false, 0L)]
    public void The_buy_picker_allows_what_the_gold_pays_for_and_answers_only_when_confirmed(bool confirm, long quantity)
    {
        var picker = _host.Registry.Open<StackableBuyPopup>()!;
        _host.Step();

        picker.SetSlideValue(StackableQuantityPopup.Slider, 4);
        _host.Step();
        var slider = picker.Find<Slider>(StackableQuantityPopup.Slider)!;
        Assert.Equal((1f, 10f), (slider.MinValue, slider.MaxValue));
        Assert.Equal("4 / 10", picker.Find<TextLabel>(StackableQuantityPopup.QuantityText)!.Text);
        Assert.Equal("400", picker.Find<TextLabel>(StackableBuyPopup.CostText)!.Text);

        picker.Click(confirm ? StackableBuyPopup.BuyButton : "close_button");
        _host.Step(2);

        Assert.False(_host.Registry.IsVisible<StackableBuyPopup>());
        Assert.Equal(quantity, picker.Quantity);
    }

    [Fact]
    public void The_buy_pickers_bound_follows_the_gold()
    {
        var picker = _host.Registry.Open<StackableBuyPopup>()!;
        _host.Step();

        // The balance changes while the picker is open, so the bound must be worked out again:
        // 2099 / 100 rounds down to 20.
        _host.Items.Managers.PointManager.Upsert([Balance(7000, Gold, 2099)]);
        _host.Items.Managers.PointManager.Shout();
        _host.Step(2);

        Assert.Equal(20f, picker.Find<Slider>(StackableQuantityPopup.Slider)!.MaxValue);
    }

    [Theory]
    [InlineData(0, 0L, "0 / 6")]
    [InlineData(6, 6L, "6 / 6")]
    public void The_use_picker_goes_from_none_to_all_held(int chosen, long quantity, string text)
    {
        var picker = _host.Registry.Open<StackableUsePopup>()!;
        _host.Step();

        picker.Click(StackableQuantityPopup.PlusButton);
        // One press of plus gives 2, so the picker opens at 1 although its slider reaches down to
        // 0.
        Assert.Equal(2, picker.Temporary);
        picker.SetSlideValue(StackableQuantityPopup.Slider, chosen);
        _host.Step();
        var slider = picker.Find<Slider>(StackableQuantityPopup.Slider)!;
        Assert.Equal((0f, 6f), (slider.MinValue, slider.MaxValue));
        Assert.Equal(text, picker.Find<TextLabel>(StackableQuantityPopup.QuantityText)!.Text);

        picker.Click(StackableUsePopup.UseButton);
        _host.Step(2);

        Assert.Equal(quantity, picker.Quantity);
    }
}
