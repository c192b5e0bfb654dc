using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class MainDetailMenuTests : IDisposable
{
    private const long Me = 1;

    private readonly UiHost _ui = new("en-US");

    public MainDetailMenuTests()
    {
        My.SetComplete(Me);
        _ui.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0, new long[] { }, false, 0)]
    [InlineData(0, new long[] { 3, 4 }, true, 7)]
    [InlineData(7, new long[] { 3, 4 }, false, 7)]
    [InlineData(9, new long[] { 3, 4 }, true, 7)]
    public void TheInventoryDot_LightsWhenTheItemTotalDiffersFromTheLastSeen_AFallIncluded(int seen, long[] quantities, bool lit, int stored)
    {
        My.Profile!.SetInventoryCount(MainDetailMenu.InventoryCountKey, seen);
        _ui.Game.Managers.StackableManager.Upsert([.. quantities.Select(static (quantity, i) => new StackableDataRecord { InstanceId = i + 1, Key = i + 1, Quantity = quantity, UserInstanceId = Me })]);

        var menu = _ui.Registry.Open<MainDetailMenu>()!;

        Assert.Equal((lit, stored), (menu.IsActive<Engine.UI.Image>(MainDetailMenu.InventoryDot), My.Profile.GetInventoryCount(MainDetailMenu.InventoryCountKey)));
    }

    [Fact]
    public void TheInventoryButton_PutsTheDotOut_AndOpensTheInventory()
    {
        _ui.Game.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 1, Key = 1, Quantity = 2, UserInstanceId = Me }]);
        var menu = _ui.Registry.Open<MainDetailMenu>()!;

        menu.Click(MainDetailMenu.InventoryButton);

        Assert.False(menu.IsActive<Engine.UI.Image>(MainDetailMenu.InventoryDot));
        Assert.True(_ui.Registry.IsVisible<InventoryPopup>());
    }

    [Fact]
    public void WithoutALocalPlayer_TheMenuDoesNotOpen()
    {
        My.SetComplete(0);

        Assert.Null(_ui.Registry.Open<MainDetailMenu>());
    }
}
