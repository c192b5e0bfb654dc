/*
 * Checks the speed-up windows for level-ups, treatment, traps, tear-downs and troop training:
 * which owned item they choose, how many they offer, what they charge, what they send and when
 * they close. A test sets the player's items with Own, starts a job through OpenOnHall,
 * OpenOnField or Train, then reads the window and clicks its buttons. The job, and for a building
 * or field also its entry in the static UiParameterContainer, must be in place before the window
 * opens. Step lets an opened window update, and Settle follows the clicks whose outcome is
 * asserted.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.SpeedUps;

/// <summary>
/// The job kinds' own speed-up windows over the city, with the sample's speed-up items (5, 60 and 180 minutes general,
/// an hour of build and one of each other kind) and the sample realm's free allowance of 300 seconds.
/// </summary>
public sealed class AccelerationMemberTests : IDisposable
{
    /// <summary>
    /// These keys appear again as text in the "key:count" lists of owned items, so a change here
    /// has to be made there as well.
    /// </summary>
    private const long AllFive = 210001;
    private const long BuildHour = 210002;
    private const long AllHour = 310001;
    private const long AllThreeHours = 310011;
    private const long TrainingHour = 310501;
    /// <summary>
    /// One id ties the field's record, the work on it and the lookup in OpenOnField together.
    /// </summary>
    private const long FieldId = 4701;

    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// After the owned items come the expected choice, one more than the number that fits the whole
    /// time, and the usable count. For 130 minutes and hour items, 2 fit, so the count is 3; less
    /// the 5 free minutes 125 remain, which also take 3. For 125 minutes the count is again 3, but
    /// 120 remain and 2 are usable. With 5-minute items on 30 minutes, 6 fit, giving 7, and 25
    /// minutes take 5. Where fewer are owned, that number is the limit.
    /// </summary>
    public static TheoryData<string, double, string, long?, int, int> LevelUpChoices => new()
    {
        { "130 minutes, hours owned 5 times: one more than fit", 130 * 60, "310001:5", AllHour, 3, 3 },
        { "125 minutes: the allowance takes the third hour off", 125 * 60, "310001:5", AllHour, 3, 2 },
        { "30 minutes, only bigger items: the smallest overshoot", 30 * 60, "310011:1,310001:1", AllHour, 1, 1 },
        { "30 minutes with a 5-minute item: the biggest that fits", 30 * 60, "310011:1,310001:1,210001:9", AllFive, 7, 5 },
        { "the build item before a general one of the same minutes", 90 * 60, "310001:2,210002:2", BuildHour, 2, 2 },
        { "owned fewer than the time asks for", 300 * 60, "310001:2", AllHour, 2, 2 },
        { "items of other jobs only", 30 * 60, "310501:3", null, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelUpChoices))]
    public void TheLevelUpWindow_ChoosesItsItem_AndCountsBeyondTheAllowance(string state, double leftSeconds, string owned, long? key, int count, int usable)
    {
        Own(owned);
        var window = OpenOnHall(TimeSpan.FromSeconds(leftSeconds));

        // Asserted as a condition with a message, so a failure names the row and the key that was
        // chosen instead.
        Assert.True(key == window.Selected?.DataKey, state + ": " + window.Selected?.DataKey);
        // The count starts at one more than fits, held to the usable count; the usable count covers the time less 300 s.
        Assert.Equal((Math.Min(count, usable), usable), (window.CurrentItemQuantity, window.UsableQuantity));
        // With nothing to choose, the notice shows and the shop button can be pressed; with a
        // choice, neither holds.
        Assert.Equal(key is null, window.IsActive<object>(AccelerationPopup.NoItemsText));
        Assert.Equal(key is null, window.Find<Button>(AccelerationPopup.GoToShop)!.Interactable);
    }

    [Fact]
    public void WhileItsLevelUpRuns_TheWindowIsInProgress_AndKnowsHowManyOfItsChoiceAreOwned()
    {
        Own("310001:5");
        var window = OpenOnHall(TimeSpan.FromMinutes(130));

        // All five owned items are reported, although just three of them are usable on 130
        // minutes.
        Assert.Equal((true, 5L), (window.IsInProgress, window.RemainQuantity));
    }

    [Theory]
    [InlineData(BuildingLevelType.Hospital)]
    [InlineData(BuildingLevelType.Trap)]
    public void TheTreatmentAndTrapWindows_TakeThePlayersJob_AndFinishItThroughItsBuilding(BuildingLevelType kind)
    {
        // Enough gold for the finish-now button, which would otherwise ask about the shortage
        // instead of opening the popup.
        _city.Points(gold: 1_000_000, resources: 100_000);
        var now = CityWindowsHost.Now;
        // Each kind keeps its running job in a record of its own. Both get id 95, began 5 minutes
        // ago and have 30 left, so the assertions below can be shared.
        if (kind == BuildingLevelType.Hospital)
        {
            _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 95, UserInstanceId = CityWindowsHost.Me, Records = [new TreatmentRecord { InstanceId = 1, Quantity = 3, TroopDataKey = 5 }], TreatmentTroopStartTime = now - TimeSpan.FromMinutes(5), TreatmentTroopEndTime = now + TimeSpan.FromMinutes(30) }]);
        }
        else
        {
            _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 95, UserInstanceId = CityWindowsHost.Me, SetupTrapDataKey = 5, SetupTrapQuantity = 3, SetupTrapStartTime = now - TimeSpan.FromMinutes(5), SetupTrapEndTime = now + TimeSpan.FromMinutes(30) }]);
        }

        _city.Publish();
        AccelerationBuildingLevelUp window = kind == BuildingLevelType.Hospital ? _city.Windows.Open<AccelerationTroopCure>()! : _city.Windows.Open<AccelerationSetupTrap>()!;
        _city.Step(3);
        // The test names no building or job to the window: it has to find the player's own record,
        // 95, by itself.
        Assert.Equal((true, 95L), (window.IsInProgress, window.Target?.InstanceId));

        window.Click(AccelerationPopup.ImmediatelyButton);
        _city.Settle();

        Assert.True(kind == BuildingLevelType.Hospital ? _city.Windows.IsVisible<TreatmentImmediateCompletePopup>() : _city.Windows.IsVisible<TrapSetupImmediateCompletePopup>());
        // The window leaves the job's building in the static container, where the test then finds
        // the hospital or trap building.
        Assert.Same(_city.Building(kind), UiParameterContainer.Building);
    }

    [Fact]
    public void TheCountButtons_StayBetweenNoneAndTheUsableCount()
    {
        Own("310001:5");
        var window = OpenOnHall(TimeSpan.FromMinutes(130));

        // The count already starts at 3 of 3, so four more presses must change nothing.
        for (var i = 0; i < 4; i++)
        {
            window.Click(AccelerationPopup.IncreaseButton);
        }

        Assert.Equal("3/3", Text(window, AccelerationPopup.QuantityText));
        // Five presses for three steps down: the two extra ones must stop at 0 and not go below.
        for (var i = 0; i < 5; i++)
        {
            window.Click(AccelerationPopup.DecreaseButton);
        }

        Assert.Equal(("0/3", 0), (Text(window, AccelerationPopup.QuantityText), window.CurrentItemQuantity));
        Assert.False(window.Find<Button>(AccelerationPopup.UseButton)!.Interactable);
    }

    /// <summary>
    /// 200 seconds lie within the free 300, so no item is usable and the free button replaces both
    /// the use and the finish-now buttons.
    /// </summary>
    [Fact]
    public void WithinTheAllowance_TheFreeButtonAloneShows_AndFinishesTheLevelUp()
    {
        Own("310001:5");
        var window = OpenOnHall(TimeSpan.FromSeconds(200));

        Assert.Equal(0, window.UsableQuantity);
        Assert.True(window.IsActive<object>(AccelerationPopup.FreeButton));
        Assert.False(window.IsActive<object>(AccelerationPopup.UseButton));
        Assert.False(window.IsActive<object>(AccelerationPopup.ImmediatelyButton));
        window.Click(AccelerationPopup.FreeButton);
        _city.Settle();

        Assert.Single(_city.Sent(nameof(Packets.BuildingLevelUpFinish)));
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void AUse_SendsOnce_ThenClearsTheChoice_AndStaysWhileTimeAndItemsAreLeft()
    {
        Own("310001:5");
        var window = OpenOnHall(TimeSpan.FromMinutes(300));

        // 300 minutes less the free 5 take five hour items, and all five are owned. One press down
        // leaves 4, so after the use an hour and one item remain and the window has a reason to
        // stay open.
        window.Click(AccelerationPopup.DecreaseButton);
        window.Click(AccelerationPopup.UseButton);
        // The second press comes before anything has settled and must not send a second packet,
        // which Single checks below.
        window.Click(AccelerationPopup.UseButton);
        _city.Settle();

        var sent = (Packets.BuildingLevelUpSpeedUp)Assert.Single(_city.Sent(nameof(Packets.BuildingLevelUpSpeedUp)));
        Assert.Equal(4, sent.UseQuantity);
        Assert.True(window.IsOpen);
    }

    [Fact]
    public void AUseThatCoversTheRest_ClosesTheWindow()
    {
        Own("310001:5");
        // One hour item more than covers the 30 minutes, so nothing is left to speed up and the
        // window closes.
        var window = OpenOnHall(TimeSpan.FromMinutes(30));

        window.Click(AccelerationPopup.UseButton);
        _city.Settle();

        Assert.False(window.IsOpen);
    }

    [Fact]
    public void FinishingWithTooLittleGold_AsksAboutTheShortage_ElseOpensTheFinishNowWindow()
    {
        _city.Points(gold: 0, resources: 100_000);
        var window = OpenOnHall(TimeSpan.FromMinutes(30));
        window.Click(AccelerationPopup.ImmediatelyButton);
        _city.Step(2);
        Assert.True(_city.Windows.IsVisible<GoldShortagePopup>());

        // Gold is added while the same window stays open, so the second press has to judge the new
        // amount.
        _city.Points(gold: 1_000_000, resources: 100_000);
        window.Click(AccelerationPopup.ImmediatelyButton);
        _city.Settle();
        Assert.True(_city.Windows.IsVisible<LevelUpImmediateCompletePopup>());
    }

    [Fact]
    public void WithoutTheirObject_TheWindowsDoNotOpen()
    {
        // The container is static and may hold an object from earlier, so both entries are emptied
        // before the windows are tried.
        UiParameterContainer.Building = null;
        UiParameterContainer.MovableResource = null;

        Assert.False(Opens<AccelerationBuildingLevelUp>());
        Assert.False(Opens<AccelerationCrafting>());
        Assert.False(Opens<AccelerationTroopCure>());
        Assert.False(Opens<AccelerationSetupTrap>());
        Assert.False(Opens<AccelerationMovableResourceTearDown>());
        // The crafting window also reports its missing blacksmith in the log, besides not opening.
        Assert.NotEmpty(_city.Game.Lines.Containing(AccelerationCrafting.NoBlacksmithLine));
    }

    /// <summary>
    /// Both rows own four build-hour items, which a tear-down must not offer. The expected key is
    /// the general item with the fewest minutes: 5 in the first row and, without that item, 60 in
    /// the second.
    /// </summary>
    public static TheoryData<string, string, long> TearDownChoices => new()
    {
        { "5, 60 and 180 minutes", "310011:1,310001:1,210001:2,210002:4", AllFive },
        { "60 and 180 minutes", "310011:1,310001:1,210002:4", AllHour },
    };

    [Theory]
    [MemberData(nameof(TearDownChoices))]
    public void ATearDown_OffersGeneralItemsOnly_FewestMinutesFirst_ForFiftyGold(string state, string owned, long key)
    {
        Own(owned);
        var window = OpenOnField(ConstructionActionType.TearDown, TimeSpan.FromMinutes(30));

        Assert.True(key == window.Selected?.DataKey, state);
        Assert.DoesNotContain(BuildHour, window.AllEntries.Select(static r => r.Item!.DataKey));
        // Comparing the minutes with their own sorted copy shows that the list runs upwards.
        Assert.Equal(window.AllEntries.Select(static r => r.Item!.Value).Order(), window.AllEntries.Select(static r => r.Item!.Value));
        Assert.Equal(50L, window.Price);
    }

    [Fact]
    public void ATearDownWithLessThanFiftyGold_AsksAboutTheShortage()
    {
        // One gold below the fixed price of 50, the nearest amount that must still be refused.
        _city.Points(gold: 49, resources: 100_000);
        var window = OpenOnField(ConstructionActionType.TearDown, TimeSpan.FromMinutes(30));

        window.Click(AccelerationPopup.ImmediatelyButton);
        _city.Step(2);

        Assert.True(_city.Windows.IsVisible<GoldShortagePopup>());
    }

    /// <summary>
    /// The job gets 5 minutes more than the row says, and the one 5-minute item takes those off
    /// again, so the row gives what the choice leaves over. 200 seconds lie within the allowance of
    /// 300 and show the free text; 5400 do not and show the progress instead.
    /// </summary>
    [Theory]
    [InlineData(200, 1)]
    [InlineData(90 * 60, 0)]
    public void AFieldsLevelUp_ShowsTheFinishFreeText_OnceTheChoiceLeavesNoMoreThanTheAllowance(double leftSeconds, int free)
    {
        Own("210001:1");
        var window = OpenOnField(ConstructionActionType.LevelUp, TimeSpan.FromSeconds(leftSeconds) + TimeSpan.FromMinutes(5));

        Assert.Equal(free == 1, window.IsActive<object>(AccelerationBuildingLevelUp.ImmediateText));
        Assert.Equal(free == 0, window.IsActive<object>(AccelerationBuildingLevelUp.ProgressingInfo));
    }

    [Fact]
    public void TrainingWindows_PriceTheWholeTimeLeft_AndTakeNoAllowanceOff()
    {
        Own("310501:9");
        // 125 minutes tell the two rules apart: the whole time takes three hour items, while a job
        // with 5 minutes free would take two.
        Train(BuildingLevelType.ArcherBarracks, TimeSpan.FromMinutes(125));
        var window = _city.Windows.Open<AccelerationSummonRanged>()!;
        _city.Step(3);

        Assert.Equal(TrainingHour, window.Selected?.DataKey);
        Assert.Equal(3, window.UsableQuantity);
        // 125 minutes at a gold a second, none of them free (a building's job would take the realm's 300 s off).
        Assert.Equal(7500, window.Price!.Value, 1d);
        Assert.True(window.IsActive<object>(AccelerationPopup.EffectSlide));
    }

    [Fact]
    public void TheArchersWindow_WithNothingChosen_KeepsItsEffectBarHidden()
    {
        // No items are handed out beforehand, so the window finds its training but has nothing to
        // choose.
        Train(BuildingLevelType.ArcherBarracks, TimeSpan.FromMinutes(125));
        var window = _city.Windows.Open<AccelerationSummonRanged>()!;
        _city.Step(3);

        Assert.Null(window.Selected);
        Assert.False(window.IsActive<object>(AccelerationPopup.EffectSlide));
    }

    [Fact]
    public void ATrainingWindow_WithoutItsBarracks_ClosesAtItsFirstUpdate()
    {
        // No barracks or training was set up, so the window has no job to show and Opens finds it
        // closed after its first steps.
        Assert.False(Opens<AccelerationSummonSiegeWeapon>());
    }

    [Fact]
    public void TheRidersWindow_WritesItsTitleWhenItFindsTheTrainingRunning()
    {
        Train(BuildingLevelType.CavalryBarracks, TimeSpan.FromMinutes(10));
        var window = _city.Windows.Open<AccelerationSummonRider>()!;
        _city.Step(3);

        Assert.Equal(LocaleStringSystem.Text(AccelerationSummon.TitleKey), Text(window, AccelerationPopup.TitleText));
        // The help count is filled in for a training as well, here with no help received out of
        // one.
        Assert.Equal("0/1", Text(window, AccelerationBuildingLevelUp.HelpCountText));
    }

    [Fact]
    public void ATrainingUse_SendsTheBarracksItemAndCount()
    {
        Own("310501:9");
        Train(BuildingLevelType.InfantryBarracks, TimeSpan.FromMinutes(30));
        var window = _city.Windows.Open<AccelerationSummonInfantry>()!;
        _city.Step(3);

        window.Click(AccelerationPopup.UseButton);
        _city.Settle();

        var sent = (Packets.TrainingTroopSpeedUp)Assert.Single(_city.Sent(nameof(Packets.TrainingTroopSpeedUp)));
        // The packet names the item by its stackable instance id, not by its data key 310501. One
        // hour item is enough for the 30 minutes.
        Assert.Equal((7001L, 1), (sent.StackableInstanceId, sent.UseQuantity));
    }

    /// <summary>
    /// Steps twice before looking, as a window may open and then close itself at its first update.
    /// False covers a window that was never created as well as one that closed.
    /// </summary>
    private bool Opens<T>()
        where T : UiBehaviour
    {
        var window = _city.Windows.Open<T>();
        _city.Step(2);
        return window is { IsOpen: true };
    }

    /// <summary>
    /// Takes a comma-separated list of "key:count" pairs; "310001:5" means five of item 310001.
    /// </summary>
    private void Own(string items) => _city.Hold(items);

    /// <summary>
    /// Opens the level-up window on the hall with the given time left. The hall is put into
    /// UiParameterContainer before Open, as the window does not open without a building there. The
    /// six-hour duration is longer than any time left used in these tests.
    /// </summary>
    private AccelerationBuildingLevelUp OpenOnHall(TimeSpan left)
    {
        var hall = _city.Building(BuildingLevelType.Hall);
        _city.Workers(defaultLeft: left, expansionOpen: TimeSpan.FromHours(5), target: hall, duration: TimeSpan.FromHours(6));
        UiParameterContainer.Building = hall;
        var window = _city.Windows.Open<AccelerationBuildingLevelUp>()!;
        _city.Step(3);
        return window;
    }

    /// <summary>
    /// Opens the tear-down or level-up window on a level 2 food field. The field is upserted before
    /// the work that refers to its id, and is put into UiParameterContainer before Open, which
    /// needs it there. Both windows are returned as their common base type.
    /// </summary>
    private AccelerationBuildingLevelUp OpenOnField(ConstructionActionType action, TimeSpan left)
    {
        _city.Managers.MovableResourceManager.Upsert([new MovableResourceDataRecord { InstanceId = FieldId, UserInstanceId = CityWindowsHost.Me, ResourceType = ResourceType.Food, Level = 2 }]);
        _city.WorkOn(ConstructionTargetType.MovableResource, FieldId, action, TimeSpan.FromHours(1), left);
        UiParameterContainer.MovableResource = _city.Managers.MovableResourceManager.FindByInstanceId(FieldId);
        AccelerationBuildingLevelUp window = action == ConstructionActionType.TearDown
            ? _city.Windows.Open<AccelerationMovableResourceTearDown>()!
            : _city.Windows.Open<AccelerationMovableResourceLevelUp>()!;
        _city.Step(3);
        return window;
    }

    /// <summary>
    /// Sets up a building and its barracks of the same kind, with a training that began 5 minutes
    /// ago and has the given time left. The training windows take no object from the test, so both
    /// records must be published before one is opened.
    /// </summary>
    private void Train(BuildingLevelType kind, TimeSpan left)
    {
        var now = CityWindowsHost.Now;
        _city.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 90, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = kind, Level = 1 }]);
        _city.Managers.BarracksManager.Upsert([new BarracksDataRecord { InstanceId = 91, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = kind, TrainingTroopKey = 5, TrainingTroopStartTime = now - TimeSpan.FromMinutes(5), TrainingTroopEndTime = now + left }]);
        _city.Publish();
    }

    /// <summary>
    /// The label must exist in the window: a wrong name throws here instead of giving an empty
    /// text.
    /// </summary>
    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}
