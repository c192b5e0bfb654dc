using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.UI.Inventory;

/// <summary>What using an item does to the sample player, as the stand-in server answers and the client shows it.</summary>
public sealed class ItemEffectTests : IAsyncLifetime
{
    // Ten packs of 1,000 food each; 100,000 food.
    private const long FoodPack = 200101;
    private const long SupplyBox = 220001;

    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void UsedResourcePacksLeaveTheBagAndTheirFoodArrives()
    {
        var window = ItemSession.OpenInventoryAt(_harness, _registry, FoodPack);
        window.UseQuantity!.Quantity = 3;

        window.Click(InventoryPopup.UseButton);

        // From 100,000 food, 3 packs of 1,000 make 103,000, and 10 - 3 leaves 7 packs in the bag.
        Assert.True(_harness.RunUntil(() => My.User!.PointCenter.FoodQuantity == 103_000));
        Assert.Equal(7, My.User!.StackableCenter.FindByDataKey(FoodPack)!.Quantity);
    }

    [Fact]
    public void AnOpenedBoxIsUsedUp_AndWhatItGaveArrives_WithTheBoxsRewardRecord()
    {
        var window = ItemSession.OpenInventoryAt(_harness, _registry, SupplyBox);
        window.UseQuantity!.Quantity = 1;

        window.Click(InventoryPopup.UseButton);

        // The pattern holds both when the row is gone and when it stays with quantity 0, so either
        // way of using up the box passes.
        Assert.True(_harness.RunUntil(() => My.User!.StackableCenter.FindByDataKey(SupplyBox) is not { Quantity: > 0 }));
        // Its one random set holds two food packs or 5,000 wood.
        Assert.True(_harness.RunUntil(() => My.User!.PointCenter.WoodQuantity == 105_000 || My.User.StackableCenter.FindByDataKey(FoodPack)!.Quantity == 12));
        Assert.Contains(GameManager.Instance!.Managers.RewardManager.All, r => r.Record.Reason == RewardReasonType.UsingStackable && r.Record.SourceDataKey == SupplyBox);
    }
}
