using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The gem shop against the stand-in world: the sample player holds 12 gem materials, the ruby's recipe (open, with
/// its record) and a loose ruby +0 (12303). A ruby is crafted for 3, a ruby +0 levelled up for 5, and the loose
/// rubies dismantled for what their ladders cost (a +1 gives 8 back, a +0 gives 3).
/// </summary>
public sealed class GemShopAgainstTheWorldTests : IAsyncLifetime
{
    private const long Ruby = 400001;
    private const long RubyPlusOne = 400101;

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    private static long Materials => LordGearMaterials.Quantity(GemShop.GemMaterialKey);

    private static int Loose(long key) => My.User!.GemCenter.Unequippeds.Count(g => !g.Record.Deleted && g.Record.DataKey == key);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && My.User!.GemCenter.All.Any()), "not in the city with the sample gems");
        _game.Enter();
        Ui.Open<GemShop>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemShopCraft>()), "no gem shop");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void AGemIsCrafted_LevelledUp_AndDismantled_WithTheMaterialFollowing()
    {
        // The test's flow enters the client's engine instance first.
        _game.Enter();
        Assert.Equal((12L, 1), (Materials, Loose(Ruby)));
        var craft = Open<GemShopCraft>();
        craft.TypeRows.Single(static r => r.GemData!.Type == GemType.Triangle).SetToggleOn(true);
        _game.RunFrames(2);
        craft.Click(GemShopCraft.JewelryButton);
        Assert.True(_game.RunUntil(static () => Loose(Ruby) == 2 && Ui.IsVisible<GemEffectPopup>()), "no gem crafted");
        Assert.Equal(9, Materials);
        Ui.Close<GemEffectPopup>();

        Open<GemShop>().SetToggle(GemShop.HoldingToggle, true);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemShopHolding>()));
        var holding = Open<GemShopHolding>();
        holding.Rows.Single(static r => r.GemData!.Key == Ruby).SetToggleOn(true);
        holding.SetToggle(GemShopHolding.LevelupToggle, true);

        // A redraw of the tab (any gem, item or gear change) keeps the chosen row.
        _game.RunFrames(2);
        Assert.Equal(Ruby, holding.SelectedGemDataKey);
        holding.Click(GemShopHolding.LevelupButton);

        // A resynchronisation asked for after the craft may be answered after the level-up, with the materials the
        // craft left: the next one brings the count back, so the count is waited for with the gems.
        Assert.True(_game.RunUntil(static () => Loose(RubyPlusOne) == 1 && Loose(Ruby) == 1 && Materials == 4), "no level-up for 5 materials");
        Assert.True(_game.RunUntil(() => holding.SelectedGemDataKey == RubyPlusOne), "the new level is not chosen");

        Open<GemShop>().SetToggle(GemShop.DismantleToggle, true);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemShopDismantle>()));
        var dismantle = Open<GemShopDismantle>();
        dismantle.Find<Dropdown>(GemShopHolding.Dropdown)!.Value = 3;
        _game.RunFrames(2);
        dismantle.Click(GemShopDismantle.AllSelectButton);
        Assert.Equal(11, dismantle.DismantleResultMaterialCount);
        dismantle.Click(GemShopDismantle.DismantleButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemDismantlePopup>()), "no question");
        Open<GemDismantlePopup>().Click(GemDismantlePopup.OkButton);

        Assert.True(_game.RunUntil(static () => Loose(Ruby) == 0 && Loose(RubyPlusOne) == 0 && Materials == 15), "not dismantled");
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(static window => window.IsOpen);
    }
}
