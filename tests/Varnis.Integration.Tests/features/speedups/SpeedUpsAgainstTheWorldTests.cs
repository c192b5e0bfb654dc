using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;

namespace Varnis.Integration.Tests.Features.SpeedUps;

/// <summary>
/// The speed-up window in the demo world's city against the stand-in server's answers: the storehouse's level-up
/// (1800 s, the realm finishing the last 300 s free) shortened with the sample's 5-minute items and then finished free,
/// the archers' running training shortened, and an item of another job refused.
/// </summary>
public sealed class SpeedUpsAgainstTheWorldTests
{
    private const long StorehouseId = 4006;
    private const long AllFiveMinutes = 210001;
    private const long CraftHour = 310201;

    private static Building Storehouse => GameManager.Instance!.Managers.BuildingManager.FindByInstanceId(StorehouseId)!;

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public async Task ALevelUp_IsShortenedByTheChosenItems_ThenFinishedFree_AndTrainingIsShortened_ButNotByAnotherJobsItem()
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        LobbyObjectSelectionHelper.FocusTo(Storehouse, true);
        Assert.True(game.RunUntil(() => Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Any(w => w.IsOpen)));
        Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Single(w => w.IsOpen).Click("sys_button_1");
        game.RunFrames(2);
        Windows.All.OfType<BuildingLevelUp>().Single(w => w.IsOpen).Click(BuildingLevelUp.LevelUpButton);
        Assert.True(game.RunUntil(() => Storehouse.LevelCenter.Doing));
        var end = game.Server.Player.Worker().EndTime;
        var held = Held(game, AllFiveMinutes);

        // About 1500 s beyond the free ones (the frames and the clocks' offset move it by a few seconds): the 5-minute
        // items, five of them used.
        Storehouse.ConstructWorkerCenter.SetAccelerationPopupData();
        var popup = Windows.Open<AccelerationPopup>()!;
        game.RunFrames(3);
        Assert.Equal(AllFiveMinutes, popup.Selected?.DataKey);
        Assert.InRange(popup.UsableQuantity, 5, 6);
        popup.OnValueChanged_ItemQuantitySlider(5f);
        Assert.Equal(5, popup.CurrentItemQuantity);
        popup.Click(AccelerationPopup.UseButton);
        Assert.True(game.RunUntil(() => game.Server.Player.Worker().EndTime < end));
        Assert.Equal(end.AddMinutes(-25), game.Server.Player.Worker().EndTime);
        Assert.Equal(held - 5, Held(game, AllFiveMinutes));
        Assert.True(game.RunUntil(() => Storehouse.ConstructWorkerCenter.Active?.Record.EndTime == end.AddMinutes(-25)));
        game.RunFrames(2);
        popup.Close();
        Storehouse.ConstructWorkerCenter.SetAccelerationPopupData();
        popup = Windows.Open<AccelerationPopup>()!;
        Assert.True(game.RunUntil(() => popup.IsActive<object>(AccelerationPopup.FreeButton)));
        popup.Click(AccelerationPopup.FreeButton);
        Assert.True(game.RunUntil(() => game.Server.Player.Building(StorehouseId)!.Level == 2));

        var archers = GameManager.Instance!.Managers.BarracksManager.FindByType(My.UserInstanceId, BuildingLevelType.ArcherBarracks)!;
        var trainingEnd = game.Server.Player.Barracks().Single(b => b.InstanceId == archers.Record.InstanceId).TrainingTroopEndTime;
        My.User!.BarracksCenter.SetAccelerationPopupData(archers.Record.InstanceId, archers.BuildingCenter.BarracksType);
        popup = Windows.Open<AccelerationPopup>()!;
        game.RunFrames(3);
        Assert.NotNull(popup.Selected);
        var minutes = popup.Selected!.Value * popup.CurrentItemQuantity;
        popup.Click(AccelerationPopup.UseButton);
        Assert.True(game.RunUntil(() => game.Server.Player.Barracks().Single(b => b.InstanceId == archers.Record.InstanceId).TrainingTroopEndTime < trainingEnd));
        var shortened = game.Server.Player.Barracks().Single(b => b.InstanceId == archers.Record.InstanceId).TrainingTroopEndTime;
        Assert.True(shortened == trainingEnd.AddMinutes(-minutes) || shortened <= TimeHelper.UtcNow.AddSeconds(1), $"{trainingEnd} less {minutes} min: {shortened}");

        // The forge's item on the training: the server refuses it and keeps the item.
        var craft = My.User!.StackableCenter.FindByDataKey(CraftHour)!;
        var before = (Held(game, CraftHour), game.Server.Player.Barracks().Single(b => b.InstanceId == archers.Record.InstanceId).TrainingTroopEndTime);
        bool? ok = null;
        Windows.Open<AccelerationPopup>()!.PlayCommand<TroopTrainingAccelerate>(_ => ok = true, _ => ok = false, archers.Record.InstanceId, craft, 1);
        Assert.True(game.RunUntil(() => ok is not null));
        Assert.False(ok);
        Assert.Equal(before, (Held(game, CraftHour), game.Server.Player.Barracks().Single(b => b.InstanceId == archers.Record.InstanceId).TrainingTroopEndTime));
    }

    private static long Held(BootedGame game, long key) => game.Server.Player.Items().Where(i => i.Key == key).Sum(static i => i.Quantity);
}
