using Engine.UI;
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
/// the archers' running training shortened, and an item of another job refused; a healing ward's tear-down finished at
/// once for its fixed 50 gold, or, one gold short, the shortage asked about and nothing sent.
/// </summary>
public sealed class SpeedUpsAgainstTheWorldTests
{
    private const long StorehouseId = 4006;
    private const long AllFiveMinutes = 210001;
    private const long CraftHour = 310201;
    private const long Gold = 10000;
    private const long HealingWardKey = 205;
    private const long WardSlot = 1002;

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
        // A list run still going (a change heard while it listed runs it again) would choose the default count anew.
        Assert.True(game.RunUntil(() => !popup.Updating && popup.Selected is not null));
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
        Assert.True(game.RunUntil(() => !popup.Updating && popup.Selected is not null));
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

    // One item of the chosen kind, or the count the window offers (all the whole items the time left holds), a job left
    // running: the window stays open on the job's new end and chooses again from the time that is left, as it would for
    // a job opened with that time, whether the job's new end reaches the window before the use's answer or after it.
    [Theory]
    [InlineData("trap set-up", false)]
    [InlineData("training", false)]
    [InlineData("level-up", false)]
    [InlineData("trap set-up", true)]
    [InlineData("training", true)]
    [InlineData("level-up", true)]
    public async Task AUseThatLeavesTime_KeepsTheWindowOnTheJobsNewEnd_WithItsPriceAndChoiceAnew(string job, bool offeredCount)
    {
        await using var game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        var target = Started(game, job);
        var popup = Windows.Open<AccelerationPopup>()!;
        Assert.True(game.RunUntil(() => !popup.Updating && popup.Selected is not null), "the window chose no item");
        var before = popup.Target.CurrentEnd!.Value;
        if (!offeredCount)
        {
            popup.OnValueChanged_ItemQuantitySlider(1f);
        }

        var minutes = popup.Selected!.Value * popup.CurrentItemQuantity;
        var free = target == AccelerationTargetType.Build ? UiParameterContainer.FreeCompleteTime : TimeSpan.Zero;
        Assert.True(before.AddMinutes(-minutes) - free > TimeHelper.UtcNow.AddMinutes(1), $"{popup.CurrentItemQuantity} items of {popup.Selected.Value} min would finish the job");
        popup.Click(AccelerationPopup.UseButton);

        Assert.True(game.RunUntil(() => popup.Target.CurrentEnd < before), "the job's end did not move");
        var after = popup.Target.CurrentEnd!.Value;
        Assert.Equal(before.AddMinutes(-minutes), after, TimeSpan.FromSeconds(1));
        Assert.True(game.RunUntil(() => !popup.Updating && popup.EndTime == after), $"the window still ends at {popup.EndTime}, the job at {after}");
        Assert.True(popup.IsOpen, "the window closed with time left");
        double Left() => (popup.RemainTime - free).TotalSeconds;
        // The used items' new count may come a reply after the job's new end: the window follows it as well.
        Assert.True(
            game.RunUntil(() => !popup.Updating && popup.UsableQuantity == SpeedUpCounts.Usable(Left(), popup.Selected!.Value, popup.Selected.Quantity)),
            $"the window offers {popup.UsableQuantity} of {popup.Selected!.Quantity} held items");
        Assert.Equal(My.User!.KingdomCenter.Active!.ConvertGoldFromSeconds(Left()), popup.GetRequireGoldCost()!.Value, 1L);
        Assert.Equal(target, popup.Target.Type);
    }

    // Starts the job (the archers already train) and fills the window's parameters for it.
    private static AccelerationTargetType Started(BootedGame game, string job)
    {
        switch (job)
        {
            case "trap set-up":
                // 99 spikes of half a second take 49.5 minutes, half an item more than nine: the count offered leaves
                // minutes to go whenever the window chooses, where a job of whole items would be finished by a
                // choice made before any time passed.
                var trap = My.BuildingsAs.Trap!;
                bool? set = null;
                var setup = CommandSystem.Instance!.Play<TrapSetup>(trap, 30101L, 99)!;
                setup.OnOk += _ => set = true;
                setup.OnCancel += _ => set = false;
                Assert.True(game.RunUntil(() => set is not null && trap.WorkCenter.IsTrapSetup), "no trap set-up ran");
                Assert.Equal(TimeSpan.FromSeconds(2970), trap.Record.SetupTrapEndTime - trap.Record.SetupTrapStartTime);
                My.User!.TrapCenter.SetAccelerationPopupData();
                return AccelerationTargetType.Trap;
            case "training":
                var archers = GameManager.Instance!.Managers.BarracksManager.FindByType(My.UserInstanceId, BuildingLevelType.ArcherBarracks)!;
                My.User!.BarracksCenter.SetAccelerationPopupData(archers.Record.InstanceId, archers.BuildingCenter.BarracksType);
                return AccelerationTargetType.Training;
            default:
                LobbyObjectSelectionHelper.FocusTo(Storehouse, true);
                Assert.True(game.RunUntil(() => Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Any(w => w.IsOpen)));
                Windows.All.OfType<Client.UI.BuildingMenu.StorehouseMenu>().Single(w => w.IsOpen).Click("sys_button_1");
                game.RunFrames(2);
                Windows.All.OfType<BuildingLevelUp>().Single(w => w.IsOpen).Click(BuildingLevelUp.LevelUpButton);
                Assert.True(game.RunUntil(() => Storehouse.LevelCenter.Doing));
                var worker = game.Server.Player.Worker();
                Assert.Equal(TimeSpan.FromSeconds(1800), worker.EndTime - worker.StartTime);
                // Its 1500 s beyond the free 300 are five whole items, which a choice made before any time passed
                // would use to the free time; 150 s on, the job is half an item more than four whenever the window
                // chooses, so the count offered leaves minutes beyond the free ones.
                game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(150));
                game.RunFrames(1);
                Storehouse.ConstructWorkerCenter.SetAccelerationPopupData();
                return AccelerationTargetType.Build;
        }
    }

    [Theory]
    // The price in the plain text colour while the gold covers it, in the lacking colour one gold short.
    [InlineData(50L, "<#F0EDE3FF>50</color>", true)]
    [InlineData(49L, "<#FF4A3DFF>50</color>", false)]
    public async Task AWardsTearDown_IsFinishedFromTheSpeedUpWindowForFiftyGold_AndOneShortIsAskedToBuyGold(long gold, string price, bool finished)
    {
        var player = new SamplePlayerBuilder();
        player.City.Movables.Add((HealingWardKey, MovableBuildingLevelType.HealingWard, WardSlot, 1));
        player.City.Points[Gold] = gold;
        await using var game = await BootedGame.CreateAsync(player.Build());
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false));
        var ward = Ward!;
        bool? started = null;
        var tearDown = CommandSystem.Instance!.Play<SuperBuildingTearDown>((SuperBuilding)ward)!;
        tearDown.OnOk += _ => started = true;
        tearDown.OnCancel += _ => started = false;
        Assert.True(game.RunUntil(() => started is not null && ward.TearDownCenter.Doing));
        Assert.True(started);

        ward.BuildCenter.SetTeardownAccelerationPopupData();
        var popup = Windows.Open<AccelerationPopup>()!;
        game.RunFrames(3);
        Assert.Equal(price, popup.Find<TextLabel>(AccelerationPopup.GoldText)!.Text);
        popup.Click(AccelerationPopup.ImmediatelyButton);
        game.RunFrames(2);
        if (!finished)
        {
            Assert.True(Windows.IsVisible<GoldShortagePopup>());
            Assert.DoesNotContain(game.Server.Requests.Snapshot(), static r => r.PacketName == nameof(Packets.MovableHealingWardTearDownFinish));
            Assert.Equal((gold, 1), (GoldOf(game), game.Server.Player.Wards().Length));
            return;
        }

        var finish = Windows.All.OfType<Client.UI.MovableBuildingUpPopup.MovableHealingWardTearDown>().Single(static w => w.IsOpen);
        finish.Click(Client.UI.MovableBuildingUpPopup.MovableFinishNowPopup.ImmediatelyButton);
        Assert.True(game.RunUntil(() => game.Server.Player.Wards().Length == 0 && Ward is null));
        Assert.Equal(0L, GoldOf(game));
        Assert.False(popup.IsOpen);
    }

    private static MovableHealingWard? Ward => GameManager.Instance!.Managers.MovableHealingWardManager.FindBySlot(WardSlot);

    private static long GoldOf(BootedGame game) => game.Server.Player.Points().Single(static p => p.Key == Gold).Quantity;

    private static long Held(BootedGame game, long key) => game.Server.Player.Items().Where(i => i.Key == key).Sum(static i => i.Quantity);
}
