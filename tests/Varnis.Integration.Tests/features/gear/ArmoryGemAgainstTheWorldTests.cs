using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Gear;

/// <summary>
/// The armory's gem window against the stand-in world, for the sample player's worn blade (12102: a triangle and a
/// square slot, both empty) and 12 gem materials: a ruby is crafted (3) and set into the blade from the craft result,
/// evolved (5), the loose ruby and emerald are dismantled (3 each back) and the set ruby evolved again (8).
/// </summary>
public sealed class ArmoryGemAgainstTheWorldTests : IAsyncLifetime
{
    private const long Blade = 12102;
    private const long NewGem = 12311;

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    private static long Materials => LordGearMaterials.Quantity(ArmoryGemTab.GemMaterialKey);

    private static Gem? Mine(long id) => My.User!.GemCenter.All.FirstOrDefault(g => g.Record.InstanceId == id && !g.Record.Deleted);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && My.User!.GemCenter.All.Any() && My.LordGears.Any(g => g.Record.InstanceId == Blade)), "not in the city with the sample gear");
        _game.Enter();
        UiParameterContainer.LordGearUsedOpenGemUI = My.LordGears.Single(g => g.Record.InstanceId == Blade);
        Ui.Open<ArmoryGemUse>();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ArmoryGemUse>()), "no gem window");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData(typeof(ArmoryGemUse))]
    [InlineData(typeof(ArmoryGearChoice))]
    public void TheGemMaterialsCount_StandsBesideItsPicture(Type window)
    {
        _game.Enter();
        var opened = Ui.Open(window)!;
        var icon = opened.Find<Engine.UI.Image>(ArmoryGemTab.MaterialIcon)!;

        Assert.True(_game.RunUntil(() => Ui.IsVisible(window) && icon.SpritePath is not null), "no picture beside the count");
        Assert.Equal("ui/dynamic/stackable/material/gem_material_01", icon.SpritePath);
    }

    [Fact]
    public void AGemIsCrafted_SetFromItsResult_EvolvedTwice_AndLooseGemsDismantledForTheMaterial()
    {
        var window = Open<ArmoryGemUse>();
        Assert.Equal((Blade, 12L), (window.ShownLordGearInstanceId, Materials));
        Assert.Equal(4101, window.SelectedRecipe!.GemRecipeData!.Key);

        window.Click(ArmoryGemUse.CraftButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemCraftResultPopup>()), "no craft result");
        var result = Open<GemCraftResultPopup>();
        Assert.Equal(NewGem, result.Gem!.Record.InstanceId);
        result.Click(GemCraftResultPopup.EquipButton);
        Assert.True(_game.RunUntil(static () => Mine(NewGem) is { Record: { LordGearInstanceId: Blade, SlotIndex: 0 } } && Materials == 9), "the crafted gem is not set");

        Evolve(window, 400101, 4);

        Choose(window, window.ShownRows.First(static r => r.Gem!.Record.LordGearInstanceId == 0), ArmoryGemUse.DismantleButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ArmoryGemDismantle>()), "no dismantle window");
        var dismantle = Open<ArmoryGemDismantle>();
        dismantle.Click(ArmoryGemDismantle.AllSelectButton);
        Assert.Equal([12303L, 12304], dismantle.DismantleIds.Order());
        dismantle.Click(ArmoryGemDismantle.DismantleButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemDismantlePopup>()), "no question");
        Open<GemDismantlePopup>().Click(GemDismantlePopup.OkButton);
        Assert.True(_game.RunUntil(static () => Mine(12303) is null && Mine(12304) is null && Materials == 10), "not dismantled");
        _game.Enter();
        dismantle.Back();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ArmoryGemUse>()), "back did not return to the gem window");

        Evolve(Open<ArmoryGemUse>(), 400201, 2);
    }

    private void Evolve(ArmoryGemUse window, long next, long left)
    {
        // The rows follow the gem's change at the window's next redraw, a frame after the gem itself.
        Assert.True(_game.RunUntil(() => window.ShownRows.Any(static r => r.Gem?.Record.InstanceId == NewGem)), "the gem's row is not shown");
        Choose(window, window.ShownRows.Single(static r => r.Gem!.Record.InstanceId == NewGem), ArmoryGemUse.LevelUpButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<GemEnhancePopup>()), "no evolution question");
        Open<GemEnhancePopup>().Click(GemEnhancePopup.EvolutionButton);
        Assert.True(_game.RunUntil(() => Mine(NewGem)?.Record.DataKey == next && Materials == left && Ui.IsVisible<GemEnhanceResultPopup>()), "not evolved to " + next);
        Open<GemEnhanceResultPopup>().Click(GemEnhanceResultPopup.ConfirmButton);
        Assert.True(_game.RunUntil(static () => !Ui.IsVisible<GemEnhanceResultPopup>()));
    }

    // Chooses the row and presses the button once it takes a press: the window ignores its buttons while a dialog it
    // opened is still closing, and holds them disabled while its last request is unanswered (its gem may show before).
    private void Choose(ArmoryGemUse window, GemEntry row, string button)
    {
        _game.Enter();
        row.Select = true;
        Assert.True(_game.RunUntil(() => window.SelectedGem == row && !window.Modal && window.Find<Engine.UI.Controls.Button>(button) is { Interactable: true, SceneObject.ActiveInHierarchy: true }), "the gem's row is not chosen or " + button + " takes no press");
        window.Click(button);
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return Ui.All.OfType<T>().Single(static window => window.IsOpen);
    }
}
