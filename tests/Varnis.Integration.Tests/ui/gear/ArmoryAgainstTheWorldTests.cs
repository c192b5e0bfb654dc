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
/// finished for gold, taken and put on from the craft result, and the back key leaving it; from the gear tab the back key returns to the profile.
/// </summary>
public sealed class ArmoryAgainstTheWorldTests : IAsyncLifetime
{
    private const long Amulet = 600105;
    private const long Hood = 600111;

    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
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
    public void TheForgeTabsRunningPiece_IsFinishedTakenAndPutOn()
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

        // The crafting tab closed the gear tab as a closing does, forgetting the way back: back only leaves.
        _pointer.PressKey(Key.Escape);
        Assert.True(_game.RunUntil(() => Window<ArmoryGearForgeTab>() is null), "back did not leave the forge tab");
        Assert.Null(Window<LordProfile>());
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
