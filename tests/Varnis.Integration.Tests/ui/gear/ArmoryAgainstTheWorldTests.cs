using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;

namespace Varnis.Integration.Tests.UI.Gear;

/// <summary>
/// The armory in a whole booted game against the stand-in world, tapped at the controls' places: from the lord
/// profile to the gear tab and its forge tab, the sample forge's running amulet (shown beside the hunter's hood)
/// finished for gold, taken and put on from the craft result, then the hood crafted at once, and the back key leaving
/// it; from the gear tab the sample armour +2 enhanced through its popup, and the back key returning to the profile.
/// </summary>
public sealed class ArmoryAgainstTheWorldTests : IAsyncLifetime
{
    private const long Amulet = 600105;
    private const long Hood = 600111;
    private const long Armor = 600103;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();

        // Each frame waits for the world's replies, so a loaded machine cannot land one a frame before a tap.
        _game.InStepWithTheWorld = true;
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LordStatusPanel>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheGearTabsBack_ReturnsToTheProfile()
    {
        OpenGearTab();

        _pointer.PressKey(Key.Escape);

        Assert.True(_game.RunUntil(() => Window<LordProfile>() is not null && Window<ArmoryGearTab>() is null), "back did not lead to the profile");
    }

    [Fact]
    public void TheForgeTabsRunningPiece_IsFinishedTakenAndPutOn_ThenAnotherIsCraftedAtOnce()
    {
        OpenGearTab();
        _pointer.Tap(Window<ArmoryGearTab>()!, ArmoryWindow.CraftTab);
        Assert.True(_game.RunUntil(() => Window<ArmoryGearForgeTab>() is not null), "no forge tab");
        var tab = Window<ArmoryGearForgeTab>()!;

        // The hunter's hood, not owned, shows the forge's running amulet as another piece's craft.
        var hunterSet = tab.Groups(Data.LordGearCategoryType.Combat).SelectMany(static g => g.Sets).First(static s => s.Keys.Contains(Hood));
        _pointer.Tap(hunterSet, CraftRecipeList.PieceToggle(Array.IndexOf(hunterSet.Keys, Hood)));
        Assert.True(_game.RunUntil(() => tab.State == ArmoryGearForgeTab.LordGearState.OtherCrafting), $"the forge shows no other craft: {tab.SelectedKey} {tab.State}");

        _pointer.Tap(tab, ArmoryGearForgeTab.FinishButton);
        Assert.True(_game.RunUntil(() => tab.State == ArmoryGearForgeTab.LordGearState.OtherCompleted), "the craft did not finish");
        _pointer.Tap(tab, ArmoryGearForgeTab.CompleteButton);
        Assert.True(_game.RunUntil(() => Window<LordGearCraftResultPopup>() is not null), "no craft result");
        var result = Window<LordGearCraftResultPopup>()!;
        Assert.Equal(Amulet, result.LordGear!.Data!.Key);

        _pointer.Tap(result, result.Find(LordGearResultPopup.EquipButton) is { ActiveInHierarchy: true } ? LordGearResultPopup.EquipButton : LordGearResultPopup.ChangeButton);
        var taken = result.LordGear.Record.InstanceId;
        Assert.True(_game.RunUntil(() => My.LordGears.Any(g => g.Record.InstanceId == taken && g.Record.Equipped)), "the taken amulet is not worn");
        Assert.True(_game.RunUntil(() => tab.State == ArmoryGearForgeTab.LordGearState.Ready), "the forge is not free again");

        // The hood, still not owned, is made at once and shown in its own result.
        if (Window<LordGearCraftResultPopup>() is { } stillOpen)
        {
            _pointer.Tap(stillOpen, LordGearResultPopup.ClosingButton);
        }

        Assert.True(_game.RunUntil(() => Window<LordGearCraftResultPopup>() is null), "the result stayed open");
        _pointer.Tap(tab, ArmoryGearForgeTab.InstantProductionButton);
        Assert.True(_game.RunUntil(() => Window<LordGearCraftResultPopup>() is { LordGear.Data.Key: Hood }), "the hood was not crafted at once");
        Assert.True(_game.RunUntil(() => tab.State == ArmoryGearForgeTab.LordGearState.Exist), "the hood is not owned");
        _pointer.Tap(Window<LordGearCraftResultPopup>()!, LordGearResultPopup.ClosingButton);
        Assert.True(_game.RunUntil(() => Window<LordGearCraftResultPopup>() is null), "the hood's result stayed open");

        // The crafting tab closed the gear tab as a closing does, forgetting the way back: back only leaves.
        _pointer.PressKey(Key.Escape);
        Assert.True(_game.RunUntil(() => Window<ArmoryGearForgeTab>() is null), "back did not leave the forge tab");
        Assert.Null(Window<LordProfile>());
    }

    [Fact]
    public void AnEnhancementFromTheGearTab_IsConfirmedInItsPopup_AndItsResultShowsTheNewLevel()
    {
        OpenGearTab();
        var tab = Window<ArmoryGearTab>()!;
        Assert.True(_game.RunUntil(() => tab.ShownRows.Any(static r => r.LordGear?.Data?.Key == Armor)), "the armour is not listed");
        var row = tab.ShownRows.Single(static r => r.LordGear?.Data?.Key == Armor);
        row.Select = true;
        Assert.True(_game.RunUntil(() => tab.SelectedRow == row), "the armour is not chosen");

        _pointer.Tap(tab, ArmoryGearTab.EnhanceButton);
        Assert.True(_game.RunUntil(() => Window<LordGearEnhancePopup>() is not null), "no enhancement popup");
        _pointer.Tap(Window<LordGearEnhancePopup>()!, LordGearEnhancePopup.EnhanceButton);

        Assert.True(_game.RunUntil(() => Window<LordGearEnhanceResultPopup>() is not null), "no enhancement result");
        Assert.Equal((Armor, 3), (Window<LordGearEnhanceResultPopup>()!.LordGear!.Data!.Key, Window<LordGearEnhanceResultPopup>()!.LordGear!.Record.EnhancedLevel));
    }

    private void OpenGearTab()
    {
        _pointer.Tap(Window<LordStatusPanel>()!, LordStatusPanel.ProfileButton);
        Assert.True(_game.RunUntil(() => Window<LordProfile>() is not null), "no lord profile");
        _pointer.Tap(Window<LordProfile>()!, LordProfile.ArmoryButton);
        Assert.True(_game.RunUntil(() => Window<ArmoryGearTab>() is not null), "no gear tab");
    }

    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }
}
