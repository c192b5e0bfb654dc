/*
 * Checks the window that helps a player gain a missing resource by using or buying packs. The
 * constructor defines two stone packs, one giving 1000 and one giving nothing, puts both in the
 * gold shop and raises the castle to the level that allows stone. Tests set the owned count with
 * Own, then use Open, which writes the resource type and the need into the static parameter
 * container before the window opens. From there they click a pack's row and check the starting
 * quantity, the gold shortage dialog or the row order.
 */
using Varnis.Client.Tests.UI.Resources;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using static Varnis.Client.Tests.UI.Resources.ResourceBarHost;

namespace Varnis.Client.Tests.UI.Resources;

public sealed class ResourceGainPopupTests : IDisposable
{
    private const long StonePack = 200401;
    private const long EmptyStonePack = 200402;

    private readonly ResourceBarHost _host = new();

    public ResourceGainPopupTests()
    {
        Import(
            _host.Tables.Stackable,
            Row<StackableData>(("Key", StonePack), ("SubType", "Stone"), ("Value2", 1000), ("Rarity", "Common"), ("IconPath", "stackable/resource/stone_01")),
            Row<StackableData>(("Key", EmptyStonePack), ("SubType", "Stone"), ("Value2", 0), ("Rarity", "Common"), ("IconPath", "stackable/resource/stone_00")));
        Import(
            _host.Tables.Shop,
            Row<ShopData>(("Key", 1), ("GoodsDataKey", EmptyStonePack), ("PurchasePrice", 10), ("ShopType", "GoldShop")),
            Row<ShopData>(("Key", 2), ("GoodsDataKey", StonePack), ("PurchasePrice", 40), ("ShopType", "GoldShop")));
        _host.SetCastleLevel(TempBalanceData.StoneUsableLevel);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The player has 4,000 stone and needs 5,800, so 1,800 is lacking. At 1,000 a pack that takes
    /// 2 packs, rounded up from 1.8. With 5 owned the panel starts at 2; with 1 owned it is held to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(1, 1)]
    public void AStoneNeed_OpensTheUsePanelAtThePacksThatCoverTheLack_OrAtTheOwnedCount(long owned, long start)
    {
        Own(StonePack, owned);
        var window = Open(ResourceType.Stone, need: 5_800);

        // Sorted by key, because this test checks which packs are listed and not their order.
        Assert.Equal([StonePack, EmptyStonePack], Rows(window).Select(r => r.StackableDataKey).Order());
        Row(window, StonePack).Click(ResourceGainEntity.UseButton);

        Assert.Equal(start, window.RequireItemUseQuantity);
    }

    [Fact]
    public void APackThatGivesNothing_StartsAtOne_InsteadOfDividingByZero()
    {
        // Value2 of this pack is 0, so the lack of 1,800 cannot be divided by what it gives; the
        // start falls back to 1 of the 3 owned.
        Own(EmptyStonePack, 3);
        var window = Open(ResourceType.Stone, need: 5_800);

        Row(window, EmptyStonePack).Click(ResourceGainEntity.UseButton);

        Assert.Equal(1, window.RequireItemUseQuantity);
        Assert.Equal("1/3", window.Find<Engine.UI.TextLabel>(ResourceGainPopup.CountText)!.Text);
    }

    [Theory]
    [InlineData(GoldShortagePopup.ShopButton, 1)]
    [InlineData("close_button", 0)]
    public void BuyingWithTooLittleGold_AsksThroughTheShortageDialog_AndADeclineDropsTheReturnWindow(string button, int returnsLeft)
    {
        // 10 gold is less than the pack's price of 40, which is what brings up the shortage
        // dialog.
        _host.SetBalances((ResourceBarHost.Gold, 10));
        Own(StonePack, 0);
        var window = Open(ResourceType.Stone, need: 5_800);
        // The stack is static, so it is emptied first; the count at the end then speaks for this
        // window alone.
        UiParameterContainer.PreviousUI.Clear();
        UiParameterContainer.PreviousUI.Push(window);

        Row(window, StonePack).Click(ResourceGainEntity.BuyAndUseButton);
        _host.Step();
        var dialog = _host.Registry.Find<GoldShortagePopup>(null);
        Assert.True(dialog is { IsOpen: true });
        Assert.False(window.IsActive<object>(ResourceGainPopup.UsePanel));
        dialog!.Find<Engine.UI.Controls.Button>(button)!.OnClick.Invoke();
        _host.Step(2);

        // Choosing the shop keeps the window on the stack, ready to return to, while closing the
        // dialog takes it off.
        Assert.Equal(returnsLeft, UiParameterContainer.PreviousUI.Count);
    }

    [Fact]
    public void TheCheapestPackComesFirst_WhileThePriceOrderIsAscending()
    {
        var window = Open(ResourceType.Stone, need: 0);

        // The pack priced 10 has the higher key and the one priced 40 the lower, so this order
        // cannot come from sorting by key.
        Assert.Equal([EmptyStonePack, StonePack], Rows(window).Select(r => r.StackableDataKey));
    }

    private static List<ResourceGainEntity> Rows(ResourceGainPopup window) =>
        window.List.GetAllEntries<ResourceGainEntity>(ResourceGainPopup.ResourceList).Where(static r => r.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// Without a type argument Row means this method; the Row&lt;T&gt; calls in the constructor
    /// reach the table helper of ItemsHost. Single throws unless exactly one visible row has the
    /// key.
    /// </summary>
    private static ResourceGainEntity Row(ResourceGainPopup window, long key) => Rows(window).Single(r => r.StackableDataKey == key);

    private void Own(long key, long quantity)
    {
        _host.Items.Managers.StackableManager.Upsert([Item(8000 + key - StonePack, key, quantity)]);
        _host.Items.Model.Game.UpdateDataRecords();
    }

    private ResourceGainPopup Open(ResourceType type, int need)
    {
        UiParameterContainer.SelectResourceType = type;
        // The dictionary is static, so needs left by an earlier test are cleared before the one
        // under test is set.
        UiParameterContainer.NeedResources.Clear();
        UiParameterContainer.NeedResources[type] = need;
        var window = _host.Registry.Open<ResourceGainPopup>()!;
        _host.Step();
        return window;
    }
}
