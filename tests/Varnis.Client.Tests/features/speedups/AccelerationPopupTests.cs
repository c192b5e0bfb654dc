/*
 * Drives the speed-up window through a simulated city and checks which items it offers, what it
 * charges and which request it sends. A test usually hands the player items with Own, then
 * OpenOnHall or Open fills the static UiParameterContainer and opens the window, because the
 * window takes its job from those fields. Clicks and frame steps follow, and the assertions read
 * the window's state and the packets the city recorded. Settle runs before packets are counted, so
 * that a late extra request would show. The troop-job and hall-button tests bypass Open and let
 * the game's own code choose the target.
 */
using Varnis.Shared;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.SpeedUps;

/// <summary>The speed-up window on the city's hall level-up and other jobs, with the sample's speed-up items (5, 60 and 180 minutes).</summary>
public sealed class AccelerationPopupTests : IDisposable
{
    /// <summary>
    /// Item keys in the sample data. The first four last 5, 60, 60 and 180 minutes, and the
    /// expected counts below rest on those lengths. A level-up accepts them, but not the craft and
    /// training keys.
    /// </summary>
    private const long AllFive = 210001;
    private const long BuildHour = 210002;
    private const long AllHour = 310001;
    private const long AllThreeHours = 310011;
    private const long CraftHour = 310201;
    private const long TrainingHour = 310501;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own city and Dispose tears it down.
    /// </summary>
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Columns are the case name, allowance in seconds, time left in seconds, owned stacks as
    /// key:count, then the expected key, default count and usable count. The allowance comes before
    /// the time left and both are doubles, so a swap would still compile. With 125 minutes and hour
    /// items, two fit whole and a third covers the last 5 minutes, giving 2 and 3. With 30 minutes
    /// and three 5-minute items, six would fit but only three are owned, giving 3 and 3.
    /// </summary>
    public static TheoryData<string, double, double, string, long?, int, int> Choices => new()
    {
        { "125 minutes, one kind of an hour", 0, 125 * 60, "310001:5", AllHour, 2, 3 },
        { "exactly an hour", 0, 3_600, "310001:5", AllHour, 1, 1 },
        { "an hour and a minute", 0, 3_660, "310001:5", AllHour, 1, 2 },
        { "30 minutes: the biggest that fits", 0, 30 * 60, "210001:3,310001:1,310011:1", AllFive, 3, 3 },
        { "30 minutes, every item too big: the smallest overshoot", 0, 30 * 60, "310011:1,310001:1", AllHour, 1, 1 },
        { "the exact kind before everything's of the same worth", 0, 90 * 60, "310001:2,210002:2", BuildHour, 1, 2 },
        { "within the allowance", 300, 200, "210001:4", AllFive, 1, 1 },
        { "items of other jobs only", 0, 30 * 60, "310201:3,310501:3", null, 0, 0 },
    };

    /// <summary>
    /// The allowance is taken off before items are measured: 200 seconds left against 300 free is
    /// already below zero, yet one item is still offered. When nothing fits whole, the item with
    /// the least excess wins, so 30 minutes takes the hour and not the three hours.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void TheDefaultChoice_TakesTheBiggestFittingItem_ElseTheSmallestOvershoot(string state, double freeSeconds, double leftSeconds, string owned, long? key, int count, int usable)
    {
        Own(owned);
        var popup = OpenOnHall(TimeSpan.FromSeconds(leftSeconds), TimeSpan.FromHours(4), TimeSpan.FromSeconds(freeSeconds));

        // Assert.True is used for its message, which puts the case name and the key actually
        // chosen into the failure.
        Assert.True(key == popup.Selected?.DataKey, state + ": " + popup.Selected?.DataKey);
        Assert.Equal((count, usable), (popup.CurrentItemQuantity, popup.UsableQuantity));
        Assert.Equal($"{count}/{usable}", Text(popup, AccelerationPopup.QuantityText));
        // The item buttons and the no-items text exclude each other: a null key must hide the
        // first and show the second.
        Assert.Equal(key is not null, popup.IsActive<object>(AccelerationPopup.NormalButtons));
        Assert.Equal(key is null, popup.IsActive<object>(AccelerationPopup.NoItemsText));
        Assert.Equal(count > 0, popup.Find<Button>(AccelerationPopup.UseButton)!.Interactable);
    }

    [Fact]
    public void TheRows_ListTheFittingItems_ExactKindFirst_ThenTheMostMinutes()
    {
        // The four craft items are owned only to prove that they get no row.
        Own("210001:3,310001:1,310011:1,210002:2,310201:4");
        var popup = OpenOnHall(TimeSpan.FromMinutes(125), TimeSpan.FromHours(4), TimeSpan.Zero);

        Assert.Equal([BuildHour, AllThreeHours, AllHour, AllFive], popup.AllEntries.Where(static r => r.IsActiveAndEnabled).Select(static r => r.Item!.DataKey));
        // The hour for builds is the default choice, and two fit into 125 minutes: 2 x 60 x 60 =
        // 7200 seconds.
        Assert.Equal(7_200, popup.PreviewSeconds);
    }

    [Fact]
    public void TheCount_StaysBetweenNoneAndTheUsableCount()
    {
        Own("310001:5");
        var popup = OpenOnHall(TimeSpan.FromMinutes(125), TimeSpan.FromHours(4), TimeSpan.Zero);

        // The count opens at 2 and the limit is 3, so the last three of these presses must change
        // nothing.
        for (var i = 0; i < 4; i++)
        {
            popup.Click(AccelerationPopup.IncreaseButton);
        }

        Assert.Equal("3/3", Text(popup, AccelerationPopup.QuantityText));
        // Five presses from 3 go past zero, which shows that the count stops there and does not
        // turn negative.
        for (var i = 0; i < 5; i++)
        {
            popup.Click(AccelerationPopup.DecreaseButton);
        }

        Assert.Equal(0, popup.CurrentItemQuantity);
        Assert.False(popup.Find<Button>(AccelerationPopup.UseButton)!.Interactable);
    }

    /// <summary>
    /// One second costs one gold: 600 left less 300 free is 300. An allowance above the time left
    /// gives 0, not a negative price, and a tear-down costs 50 even with 6000 seconds to go.
    /// </summary>
    [Theory]
    [InlineData(AccelerationTargetType.Build, "building", "levelup", 600, 300, 300L)]
    [InlineData(AccelerationTargetType.Build, "movableMilitaryCamp", "teardown", 6_000, 0, 50L)]
    [InlineData(AccelerationTargetType.Research, "movableMilitaryCamp", "teardown", 600, 0, 600L)]
    [InlineData(AccelerationTargetType.Build, "building", "levelup", 200, 300, 0L)]
    public void ThePrice_IsTheTimeLeftLessTheAllowance_AndATearDownsIsFifty(AccelerationTargetType type, string kind, string job, double leftSeconds, double freeSeconds, long gold)
    {
        // A research opened after a tear-down reads the slots the tear-down left: only a build target takes them.
        var popup = Open(type, 51, kind, job, TimeSpan.FromSeconds(leftSeconds), TimeSpan.FromHours(2), TimeSpan.FromSeconds(freeSeconds));

        Assert.Equal(gold, popup.GetRequireGoldCost());
    }

    [Fact]
    public void WithoutAKingdom_NothingIsPriced_AndFinishingIsDisabled()
    {
        // Replaces the player's own record with one whose kingdom id is 0. The price must then be
        // null, which is distinct from the 0 of a job within its allowance.
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = CityWindowsHost.Me, KingdomInstanceId = 0, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Publish();
        var popup = OpenOnHall(TimeSpan.FromMinutes(10), TimeSpan.FromHours(1), TimeSpan.Zero);

        Assert.Null(popup.GetRequireGoldCost());
        Assert.False(popup.Find<Button>(AccelerationPopup.ImmediatelyButton)!.Interactable);
    }

    [Fact]
    public void UsingTheChoice_SendsTheLevelUpsSpeedUp_WithTheItemAndCount_Once()
    {
        Own("310001:5");
        var popup = OpenOnHall(TimeSpan.FromMinutes(125), TimeSpan.FromHours(4), TimeSpan.Zero);

        // Two presses fall in the same frame and a third comes one frame later, so the guard has
        // to hold both within a frame and across frames.
        popup.Click(AccelerationPopup.UseButton);
        popup.Click(AccelerationPopup.UseButton);
        _city.Step();
        popup.Click(AccelerationPopup.UseButton);
        _city.Settle();

        var sent = Assert.Single(_city.Sent(nameof(Packets.BuildingLevelUpSpeedUp)));
        // The request names the owned stack by its instance id, not by its data key, and carries
        // the default count of 2.
        Assert.Equal((7001L, 2), (((Packets.BuildingLevelUpSpeedUp)sent).StackableInstanceId, ((Packets.BuildingLevelUpSpeedUp)sent).UseQuantity));
    }

    [Theory]
    [InlineData(AccelerationTargetType.Treat, nameof(Packets.TreatmentTroopSpeedUp))]
    [InlineData(AccelerationTargetType.Trap, nameof(Packets.TrapSetupSpeedUp))]
    public void UsingTheChoiceOnATroopJob_SendsThatJobsSpeedUp(AccelerationTargetType type, string request)
    {
        Own("310001:5");
        var now = TimeHelper.UtcNow;
        var me = _city.Managers.UserManager.FindByInstanceId(CityWindowsHost.Me)!;
        // These centres supply the window's target themselves, so the record with the running job
        // has to be in place before SetAccelerationPopupData is called.
        if (type == AccelerationTargetType.Treat)
        {
            _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 95, UserInstanceId = CityWindowsHost.Me, Records = [new TreatmentRecord { InstanceId = 1, Quantity = 3, TroopDataKey = 5 }], TreatmentTroopStartTime = now - TimeSpan.FromMinutes(5), TreatmentTroopEndTime = now + TimeSpan.FromMinutes(125) }]);
            me.HospitalCenter.SetAccelerationPopupData();
        }
        else
        {
            _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 95, UserInstanceId = CityWindowsHost.Me, SetupTrapDataKey = 5, SetupTrapQuantity = 3, SetupTrapStartTime = now - TimeSpan.FromMinutes(5), SetupTrapEndTime = now + TimeSpan.FromMinutes(125) }]);
            me.TrapCenter.SetAccelerationPopupData();
        }

        _city.Publish();
        var popup = _city.Windows.Open<AccelerationPopup>()!;
        _city.Step(3);
        popup.Click(AccelerationPopup.UseButton);
        _city.Step();
        _city.Settle();

        Assert.Single(_city.Sent(request));
    }

    /// <summary>
    /// One hour item overshoots the 10 minutes left, so the first press is enough to finish the job
    /// and the second meets a closed window.
    /// </summary>
    [Fact]
    public void AUseThatCoversTheRest_ClosesTheWindow_AndFurtherPressesDoNothing()
    {
        Own("310001:1");
        var popup = OpenOnHall(TimeSpan.FromMinutes(10), TimeSpan.FromHours(1), TimeSpan.Zero);

        popup.Click(AccelerationPopup.UseButton);
        _city.Step();
        popup.Click(AccelerationPopup.UseButton);
        _city.Settle();

        Assert.False(popup.IsOpen);
        Assert.Single(_city.Sent(nameof(Packets.BuildingLevelUpSpeedUp)));
    }

    // An hour's item on a job with an hour left finishes it exactly: the window closes as the use goes out, before
    // any answer; a second more and it stays on the second left.
    [Theory]
    [InlineData(3_600, false)]
    [InlineData(3_601, true)]
    public void ItemsThatExactlyFinishTheJob_CloseTheWindow_AndASecondMoreLeftKeepsItOpen(double leftSeconds, bool open)
    {
        Own("310001:1");
        var popup = OpenOnHall(TimeSpan.FromSeconds(leftSeconds), TimeSpan.FromHours(4), TimeSpan.Zero);

        popup.Click(AccelerationPopup.UseButton);
        _city.Step();
        // Checked before Settle and again after it, so that a window closing or reopening only
        // once the reply is handled would be caught.
        Assert.Equal(open, popup.IsOpen);
        _city.Settle();

        Assert.Equal(open, popup.IsOpen);
        Assert.Single(_city.Sent(nameof(Packets.BuildingLevelUpSpeedUp)));
    }

    [Fact]
    public void AnotherJobsAnnouncement_LeavesTheWindowOnItsOwnJob()
    {
        Own("310001:5");
        var popup = OpenOnHall(TimeSpan.FromMinutes(125), TimeSpan.FromHours(4), TimeSpan.Zero);

        // A treatment ending announces now.
        GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow);
        _city.Step(2);

        Assert.True(popup.IsOpen);
        // Had the window taken over the announced end time, nothing would remain. The one-minute
        // range leaves room for the time that passes while frames run.
        Assert.InRange(popup.RemainTime, TimeSpan.FromMinutes(124), TimeSpan.FromMinutes(125));
    }

    /// <summary>
    /// The owned item serves builds only, so the first opening selects it and the craft job must
    /// not. A selection kept from before would otherwise be spent on the wrong job.
    /// </summary>
    [Fact]
    public void OpeningOnAnotherJob_LeavesNoChoiceOfTheLastOpeningToSpend()
    {
        Own("210002:5");
        var popup = OpenOnHall(TimeSpan.FromMinutes(125), TimeSpan.FromHours(4), TimeSpan.Zero);
        Assert.Equal(BuildHour, popup.Selected?.DataKey);
        popup.Close();
        _city.Step();

        var again = Open(AccelerationTargetType.Craft, 999, string.Empty, string.Empty, TimeSpan.FromMinutes(30), TimeSpan.FromHours(1), TimeSpan.Zero);
        // The handler is called directly, since a click could be stopped by a disabled button and
        // would not prove that the handler itself refuses.
        again.OnUseButtonClicked();
        _city.Step(2);
        _city.Settle();

        // The same window object comes back on the second opening, which is why its old selection
        // has to be cleared.
        Assert.Same(popup, again);
        Assert.Null(again.Selected);
        Assert.Empty(_city.Sent(nameof(Packets.BuildingLevelUpSpeedUp), nameof(Packets.LordGearForgeAccelerate)));
    }

    /// <summary>
    /// With 300 seconds allowed, 200 left is free and 600 is not. The handler is called even when
    /// the button is hidden, so it has to check the allowance again by itself.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(600, false)]
    public void TheFreeButton_ShowsAndActsOnlyWhileTheTimeLeftIsWithinTheAllowance(double leftSeconds, bool free)
    {
        var popup = OpenOnHall(TimeSpan.FromSeconds(leftSeconds), TimeSpan.FromHours(1), TimeSpan.FromSeconds(300));

        Assert.Equal(free, popup.IsActive<object>(AccelerationPopup.FreeButton));
        popup.OnClick_FreeUseButton();
        _city.Settle();

        Assert.Equal(free ? 1 : 0, _city.Sent(nameof(Packets.BuildingLevelUpFinish)).Count);
    }

    [Fact]
    public void FinishingWithTooLittleGold_AsksAboutTheShortage_AndSendsNothing()
    {
        // Half an hour costs 1800 gold at one per second, far above the 10 held, so the shortage
        // question must appear in place of the confirmation.
        _city.Points(gold: 10, resources: 100_000);
        var popup = OpenOnHall(TimeSpan.FromMinutes(30), TimeSpan.FromHours(1), TimeSpan.Zero);

        popup.Click(AccelerationPopup.ImmediatelyButton);
        _city.Step(2);

        Assert.True(_city.Windows.IsVisible<GoldShortagePopup>());
        Assert.False(_city.Windows.IsVisible<LevelUpImmediateCompletePopup>());
    }

    [Fact]
    public void TheTimeLeftAndThePrice_FollowTheClockAndTheGold()
    {
        _city.Points(gold: 1_000, resources: 100_000);
        // The time texts drop the fraction while the price rounds up: 90.5 seconds reads 01:30 but
        // costs 91.
        var popup = OpenOnHall(TimeSpan.FromSeconds(90.5), TimeSpan.FromHours(1), TimeSpan.Zero);
        Assert.Equal(("01:30", "01:30", "<#F0EDE3FF>91</color>"), (Text(popup, AccelerationPopup.RemainText), Text(popup, AccelerationPopup.ItemTimeText), Text(popup, AccelerationPopup.GoldText)));

        // Half a second on, slightly under 90 seconds remain, so the texts fall to 01:29 while the
        // price is still 90.
        _city.Game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(0.5));
        _city.Step();
        Assert.Equal(("01:29", "01:29", "<#F0EDE3FF>90</color>"), (Text(popup, AccelerationPopup.RemainText), Text(popup, AccelerationPopup.ItemTimeText), Text(popup, AccelerationPopup.GoldText)));

        // The same price, the gold now short of it: only its colour changes.
        _city.Points(gold: 10, resources: 100_000);
        _city.Step();
        Assert.Equal("<#FF4A3DFF>90</color>", Text(popup, AccelerationPopup.GoldText));
    }

    /// <summary>
    /// Covers the route through the building queue, where the button's own code has to fill in the
    /// target that Open writes by hand elsewhere.
    /// </summary>
    [Fact]
    public void TheHallsSpeedUpButton_OpensTheWindowOnTheLevelUp()
    {
        Own("310001:5");
        var hall = _city.Building(BuildingLevelType.Hall);
        _city.Workers(defaultLeft: TimeSpan.FromMinutes(125), expansionOpen: TimeSpan.FromHours(5), target: hall, duration: TimeSpan.FromHours(4));
        var queue = _city.Windows.Open<BuildingQueuePopup>()!;
        _city.Step();

        queue.Click("sys_default_acceleration_button");
        _city.Step(3);

        // Filters on IsOpen, because a closed window can stay in the list and be reused.
        var popup = _city.Windows.All.OfType<AccelerationPopup>().Single(static w => w.IsOpen);
        Assert.Equal((AccelerationTargetType.Build, hall.Record.InstanceId), (popup.Target.Type, popup.Target.InstanceId));
        Assert.Equal(AllHour, popup.Selected?.DataKey);
    }

    private void Own(string items) => _city.Hold(items);

    private AccelerationPopup OpenOnHall(TimeSpan left, TimeSpan total, TimeSpan free) =>
        Open(AccelerationTargetType.Build, 51, "building", "levelup", left, total, free, hallWorker: true);

    /// <summary>
    /// Starts the hall's worker job first if asked, then writes all the shared fields, and only
    /// then opens the window. The fields are static and outlive a test, so each call sets every one
    /// of them, even to an empty string. The end time is absolute, so the time left shrinks as the
    /// clock moves on. The three steps let the window fill itself before a test reads it.
    /// </summary>
    private AccelerationPopup Open(AccelerationTargetType type, long id, string kind, string job, TimeSpan left, TimeSpan total, TimeSpan free, bool hallWorker = false)
    {
        if (hallWorker)
        {
            _city.Workers(defaultLeft: left, expansionOpen: TimeSpan.FromHours(5), target: _city.Building(BuildingLevelType.Hall), duration: total);
        }

        UiParameterContainer.AccelerationObjectInstanceId = id;
        UiParameterContainer.AccelerationTargetType = type;
        UiParameterContainer.BuildingType = kind;
        UiParameterContainer.BuildingAccelerationType = job;
        UiParameterContainer.FreeCompleteTime = free;
        UiParameterContainer.LobbyScheduleEndTime = TimeHelper.UtcNow + left;
        UiParameterContainer.LobbyScheduleTotalTime = total;
        var popup = _city.Windows.Open<AccelerationPopup>()!;
        _city.Step(3);
        return popup;
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
