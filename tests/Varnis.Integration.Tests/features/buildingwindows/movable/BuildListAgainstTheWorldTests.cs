using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.BuildingWindows.Movable;

/// <summary>
/// The sample city's free slot tapped on the ground, its build list opened, a food field chosen and built into it
/// at once against the stand-in world; the slot then holds the field and a second tap focuses the field instead.
/// </summary>
public sealed class BuildListAgainstTheWorldTests
{
    private const long FreeSlot = 1002;
    private const long FoodFieldKey = 201;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task ATapOnTheFreeSlot_OpensTheBuildList_AndItsFreeBuildPutsAFoodFieldInTheSlot()
    {
        await using var game = await BootedGame.CreateAsync();
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        var pointer = new ScreenPointer(game);

        TapSlot(game);

        Assert.True(game.RunUntil(() => Ui.IsVisible<MovableBuildingPopup>()), "a tap on the free slot opens the build list");
        var popup = Ui.All.OfType<MovableBuildingPopup>().Single();
        var food = popup.AllEntries.Single(entry => entry.Data.Key == FoodFieldKey);
        Assert.Equal(DataManager.Instance!.DataCaches.MovableBuilding.Values.Count(), popup.AllEntries.Count);
        pointer.Tap(food, MovableBuildingEntryNew.BackgroundButton);
        Assert.Same(food, popup.SelectedBuildingEntry);
        Assert.True(popup.Find(MovableBuildingPopup.BuildingInfo)!.ActiveSelf, "the chosen kind's information shows");
        // A food field's minute of work is within the sample player's free completion, so the row offers it free.
        Assert.True(food.Find(MovableBuildingEntryNew.FreeBuildButton)!.ActiveSelf, "the food field is offered free");
        Assert.False(food.Find(MovableBuildingEntryNew.BuildButton)!.ActiveSelf);

        pointer.Tap(food, MovableBuildingEntryNew.FreeBuildButton);

        Assert.True(game.RunUntil(() => My.User is not null && GameManager.Instance!.Managers.MovableResourceManager.FindBySlot(FreeSlot) is not null), "the field stands in the slot");
        Assert.True(game.RunUntil(() => !Ui.IsVisible<MovableBuildingPopup>()), "the build list closes once the field is built");
        // The slot takes the field at the publishing of the field's manager, which may come a frame after the reply.
        Assert.True(game.RunUntil(() => GameManager.Instance!.Managers.MovableBuildingSlotManager.FindByKey(FreeSlot)!.Record.InstanceId != 0), "the slot holds the field");

        TapSlot(game);

        Assert.True(game.RunUntil(() => LobbyObjectSelectionHelper.FocusedSuperBuilding?.AsMovableResource?.Record.MovableBuildingSlotDataKey == FreeSlot), "a tap on a built slot focuses its field");
        Assert.False(Ui.IsVisible<MovableBuildingPopup>());
    }

    // Brings the city camera over the slot, then presses the mouse over its marker on the ground, as the player taps it.
    private static void TapSlot(BootedGame game)
    {
        game.Enter();
        var marker = SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>().Single(slot => slot.SlotDataKey == FreeSlot).SceneObject;
        LobbyCameraBehaviour.Instance!.SceneObject.Position = marker.Position;
        game.Host.Step();
        var screen = LobbyCameraBehaviour.MainCamera!.WorldToScreenPoint(marker.Position);
        InputState.Current.MoveMouse(new Vector2(screen.X, screen.Y));
        InputState.Current.PressMouseButton();
        game.Host.Step();
        InputState.Current.ReleaseMouseButton();
        game.Host.Step();
    }
}
