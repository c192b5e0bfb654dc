/*
 * Drives the exchange window, the synthesis window and the two result notices against data seeded
 * in the constructor, which fills the tables, signs in, then gives the player a food balance and
 * three stacks. The window tests hand their item over in the static UiParameterContainer, open the
 * window through the host's registry and step frames before reading its rows, texts and controls.
 * The notice test calls the static Show methods instead and then looks the notice up in the
 * registry.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Trades;

/// <summary>The exchange and synthesis windows of their own, and the notices of what a trade gave.</summary>
public sealed class ItemTradeWindowsTests : IDisposable
{
    private const long Voucher = 950;
    private const long Steel = 901;
    private const long Ingot = 900;
    private const long FoodPoint = 10001;
    /// <summary>
    /// Serves both as the synthesis row's Key and as the ingot's Value1, which is the link from the
    /// item to its recipe.
    /// </summary>
    private const long Recipe = 1;

    /// <summary>
    /// Field initializers run in textual order, so the culture is already fixed when the host is
    /// built.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(
        ("$str_steel", "Steel"),
        ("$str_food", "Food"),
        (ItemExchangeResultMessage.GainKey, "Gained {0}"),
        (SynthesizeResultMessage.CompleteKey, "Made {0}"));

    public ItemTradeWindowsTests()
    {
        // The voucher's Value1 of 3 is the GroupId of both exchange rows below; that match decides
        // which targets its window lists.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Voucher), ("Category", "Special"), ("Type", "Exchange"), ("Value1", 3)),
            Row<StackableData>(("Key", Ingot), ("Category", "Material"), ("Type", "Synthesize"), ("Value1", Recipe)),
            Row<StackableData>(("Key", Steel), ("Category", "Material"), ("DisplayName", "$str_steel"), ("IconPath", "icon/steel")));
        // Amounts are per voucher spent: three vouchers give 3 x 5 = 15 steel or 3 x 1000 = 3000
        // food.
        Import(_host.Tables.Exchange,
            Row<ExchangeData>(("Key", 31), ("GroupId", 3), ("ItemType", "Stackable"), ("ItemKey", Steel), ("ItemAmount", 5)),
            Row<ExchangeData>(("Key", 32), ("GroupId", 3), ("ItemType", "Point"), ("ItemKey", FoodPoint), ("ItemAmount", 1000)));
        Import(_host.Tables.Point, Row<PointData>(("Key", FoodPoint), ("Type", "Resource"), ("DisplayName", "$str_food"), ("IconPath", "icon/food")));
        // The three material lists are parallel: one steel costs 10 ingots and 500 food. Changing
        // the order or length of one means changing the others.
        Import(_host.Tables.Synthesize, Row<SynthesizeData>(
            ("Key", Recipe),
            ("CompleteItemKey", Steel),
            ("MaterialTypes", "<MaterialType>Stackable</MaterialType><MaterialType>Point</MaterialType>"),
            ("MaterialKeys", $"<long>{Ingot}</long><long>{FoodPoint}</long>"),
            ("MaterialAmount", "<int>10</int><int>500</int>")));
        // Held reads My.User, so the sign-in has to be done before any test body runs.
        _host.Items.SignIn();
        _host.Items.Managers.PointManager.Upsert([Balance(7001, FoodPoint, 1200)]);
        // The seven vouchers are the exchange window's maximum. The single steel is there so that
        // Held(Steel) has a stack to hand to the notices.
        _host.Items.Managers.StackableManager.Upsert([Item(5000, Voucher, 7), Item(5001, Ingot, 35), Item(5002, Steel, 1)]);
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    [Fact]
    public void TheExchangeWindow_ListsTheGroupsTargets_UpToTheHeldCount_AndWantsATargetFirst()
    {
        UiParameterContainer.Item = Held(Voucher);
        var window = _host.Registry.Open<ItemExchangePopup>()!;
        _host.Step(3);

        // Inactive entries are left out. The list keeps the row objects themselves, so their count
        // texts can be read again once the slider has moved.
        var rows = window.List.GetAllEntries<ItemExchangeSlot>(ItemExchangePopup.TargetList).Where(static r => r.IsActiveAndEnabled).ToList();
        Assert.Equal([31L, 32L], rows.Select(static r => r.Key));
        Assert.Equal((1L, 7L), (window.Temporary, window.MaxQuantity));
        Assert.Equal("1 / 7", Text(window, StackableQuantityPopup.QuantityText));
        Assert.False(window.Find<Button>(ItemExchangePopup.ExchangeButton)!.Interactable);

        window.SetSlideValue(StackableQuantityPopup.Slider, 3);
        Assert.Equal(["x 15", "x 3000"], rows.Select(static r => r.Find<TextLabel>(ItemExchangeSlot.CountText)!.Text));

        // With no target chosen the button is disabled, so it is enabled by hand to let the click
        // reach the handler, which answers with the message asking for a selection.
        window.Find<Button>(ItemExchangePopup.ExchangeButton)!.Interactable = true;
        window.Click(ItemExchangePopup.ExchangeButton);
        Assert.Equal(ItemExchangeContent.SelectKey, UiParameterContainer.LocaleStringKey);

        rows[0].Find<Toggle>(ItemExchangeSlot.SelectToggle)!.IsOn = true;
        _host.Step();
        Assert.True(window.Find<Button>(ItemExchangePopup.ExchangeButton)!.Interactable);
    }

    /// <summary>
    /// The scarcest material sets the limit. 35 ingots allow 35 / 10 = 3 and 1200 food allows 1200
    /// / 500 = 2, so the maximum is 2; with 300 food it is 0. The needed amounts are those of the
    /// starting quantity, 1 in the first case and 0 in the second.
    /// </summary>
    [Theory]
    [InlineData(35L, 1200L, 2L, new[] { 10, 500 })]
    [InlineData(35L, 300L, 0L, new[] { 0, 0 })]
    public void TheSynthesisWindow_TakesTheRecipeTheItemNames_AndGoesUpToWhatEveryMaterialAllows(long ingots, long food, long max, int[] needed)
    {
        // The instance ids are those the constructor used, so these amounts take the place of the
        // seeded ones.
        _host.Items.Managers.StackableManager.Upsert([Item(5001, Ingot, ingots)]);
        _host.Items.Managers.PointManager.Upsert([Balance(7001, FoodPoint, food)]);
        UiParameterContainer.Item = Held(Ingot);
        var window = _host.Registry.Open<SynthesizePopup>()!;
        _host.Step(3);

        var slider = window.Find<Slider>(StackableQuantityPopup.Slider)!;
        // The slider starts at 1 only when something can be made; otherwise both ends are 0.
        Assert.Equal((max > 0 ? 1f : 0f, (float)max), (slider.MinValue, slider.MaxValue));
        Assert.Equal("Steel", Text(window, SynthesizeContent.ResultText));
        Assert.Equal(needed, window.List.GetAllEntries<SynthesizeMaterial>(SynthesizePopup.MaterialList).Where(static r => r.IsActiveAndEnabled).Select(static r => r.MaterialAmount));
    }

    [Theory]
    [InlineData("exchange item", "Gained Steel", "x 15")]
    [InlineData("exchange point", "Gained Food", "x 3000")]
    [InlineData("synthesis", "Made Steel", "x 3")]
    public void AResultNotice_ShowsWhatTheTradeGave_AndClosesWhenItsFadeEnds(string trade, string text, string count)
    {
        ItemResultMessage notice;
        if (trade == "synthesis")
        {
            SynthesizeResultMessage.Show(Held(Steel), 3);
            notice = _host.Registry.Find<SynthesizeResultMessage>(null)!;
        }
        else
        {
            // Exactly one of item and point is passed and the other is null; the notice takes its
            // name from the one given.
            var point = trade == "exchange point" ? _host.Items.Managers.PointManager.FindByInstanceId(7001) : null;
            ItemExchangeResultMessage.Show(point is null ? Held(Steel) : null, point, point is null ? 15 : 3000);
            notice = _host.Registry.Find<ItemExchangeResultMessage>(null)!;
        }

        _host.Step();
        Assert.Equal((text, count), (Text(notice, ItemResultMessage.LabelText), Text(notice, trade == "synthesis" ? SynthesizeResultMessage.CountText : ItemExchangeResultMessage.CountText)));

        // The frame limit makes a notice that never closes fail the assertion below instead of
        // looping for ever.
        for (var frame = 0; frame < 300 && notice.IsOpen; frame++)
        {
            _host.Step();
        }

        Assert.False(notice.IsOpen, "the notice stayed after its fade");
    }

    /// <summary>
    /// Works only for a key the signed-in player holds; for another key the null surfaces in the
    /// test that uses the result.
    /// </summary>
    private Stackable Held(long key) => My.User!.StackableCenter.FindByDataKey(key)!;

    /// <summary>
    /// Searches inactive children too, takes the first label of that name, and throws when there is
    /// none.
    /// </summary>
    private static string Text(Engine.Objects.Component owner, string name) =>
        owner.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name).Text;
}
