/*
 * Tests the hospital windows: which wounded are picked, how the picks are held to the room, what
 * treatment costs and what happens when a resource is short. The constructor adds the troop and
 * hospital tables and two wounded kinds, but leaves publishing to Open, which writes the hospital
 * record, publishes and opens the window. Most expected numbers follow from a room of 500 against
 * 400 and 200 wounded. OpenShortOfWood builds on Open for the tests about costs.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Hospitals;

/// <summary>
/// The hospital windows on a city of their own: the hospital at level 1 holds 500 wounded; 400 footmen and 200
/// rangers of tier 1 are wounded.
/// </summary>
public sealed class HospitalWindowTests : IDisposable
{
    /// <summary>
    /// These are instance ids, which treatment records refer to; the troop table is addressed by
    /// the separate DataKey, 1001 and 2001.
    /// </summary>
    private const long Footmen = 901;
    private const long Rangers = 902;

    private readonly CityWindowsHost _city = new();

    public HospitalWindowTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Hospital, "Lobby/HospitalList.xml");
        // The wounded are the UnableCount, and it is these numbers that the windows' picks are
        // taken from; Count does not enter into the expected quantities.
        _city.Managers.TroopManager.Upsert([
            new TroopDataRecord { InstanceId = Footmen, UserInstanceId = CityWindowsHost.Me, DataKey = 1001, Count = 10, UnableCount = 400 },
            new TroopDataRecord { InstanceId = Rangers, UserInstanceId = CityWindowsHost.Me, DataKey = 2001, Count = 10, UnableCount = 200 },
        ]);
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// False for an element that is hidden, that sits under a hidden parent or that does not exist,
    /// so a mistyped name also reads as not shown.
    /// </summary>
    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Called without arguments, it opens on a hospital with no troops under treatment. The
    /// hospital has to be upserted and published before the window opens, because the window fills
    /// itself from it on opening.
    /// </summary>
    private T? Open<T>(params TreatmentRecord[] treating)
        where T : UiBehaviour
    {
        var now = CityWindowsHost.Now;
        _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 72, UserInstanceId = CityWindowsHost.Me, Records = treating, TreatmentTroopStartTime = now, TreatmentTroopEndTime = now.AddMinutes(10) }]);
        _city.Publish();
        var window = _city.Windows.Open<T>();
        _city.Step();
        return window;
    }

    /// <summary>
    /// Gives the picks in list order and leaves out hidden rows.
    /// </summary>
    private static int[] Quantities(SanctuaryPopup window) =>
        [.. window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList).Where(static e => e.SceneObject.ActiveSelf).Select(static e => e.Quantity)];

    [Fact]
    public void ThePreSelection_FillsTheRowsInOrderWithinTheRoom()
    {
        var window = Open<SanctuaryPopup>()!;

        // The footmen take 400 of the 500 places, which leaves 100 for the 200 rangers.
        Assert.Equal([400, 100], Quantities(window));
        Assert.True(Shown(window, SanctuaryPopup.TreatButton));
    }

    [Fact]
    public void AWindowBuiltAhead_HoldsAHiddenRowPerWoundedKind_AndItsFirstOpeningFillsThemWithoutMore()
    {
        // The constructor's troops are not published yet, and the window built ahead needs them to
        // know how many rows to make.
        _city.Publish();
        _city.Windows.PrepareAhead([typeof(SanctuaryPopup)]);
        Assert.True(_city.Game.Host.RunUntil(() => !_city.Windows.PreparingAhead, 600), "the window was not prepared");
        var prepared = (SanctuaryPopup)Assert.Single(_city.Windows.PoolOf(typeof(SanctuaryPopup)));
        var rows = prepared.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList);
        Assert.Equal(2, rows.Count);
        // The two rows exist in the list, yet none counts as an entry until the window is really
        // opened.
        Assert.Empty(prepared.Entries);

        Assert.Same(prepared, Open<SanctuaryPopup>());

        Assert.Equal([400, 100], Quantities(prepared));
        // The same rows in the same order show that opening reused them and added none.
        Assert.Equal(rows, prepared.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList));
    }

    [Fact]
    public void SelectingAll_MayPassTheRoomForADismissal_ButThenNoTreatmentCanBeAskedFor()
    {
        var window = Open<SanctuaryPopup>()!;

        window.Click(SanctuaryPopup.SelectAllButton);
        _city.Step();

        Assert.Equal([400, 200], Quantities(window));
        // 400 and 200 make 600, which is 100 over the room, so both treatment buttons give way to
        // their disabled twins.
        Assert.Equal((false, true, false, true), (Shown(window, SanctuaryPopup.TreatButton), Shown(window, SanctuaryPopup.TreatButtonDisabled), Shown(window, SanctuaryPopup.ImmediatelyButton), Shown(window, SanctuaryPopup.ImmediatelyButtonDisabled)));
        Assert.Equal("600 / 500", window.Find<TextLabel>(SanctuaryPopup.TotalText)!.Text);
    }

    /// <summary>
    /// The changed row ends at 500 less the other row's pick. With 400 and 100 picked, raising the
    /// rangers falls back to 100. From 400 and 200, lowering the footmen ends at 300, because the
    /// rangers keep 200, and lowering the rangers ends at 100, because the footmen keep 400.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 400, 100 })]
    [InlineData(0, true, new[] { 300, 200 })]
    [InlineData(1, true, new[] { 400, 100 })]
    public void AChangedRow_OverTheRoom_GivesTheExcessBackItself_SoTheOtherRowsKeepTheirPicks(int row, bool selectAllFirst, int[] quantities)
    {
        var window = Open<SanctuaryPopup>()!;
        if (selectAllFirst)
        {
            window.Click(SanctuaryPopup.SelectAllButton);
            _city.Step();
        }

        var entry = window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList)[row];
        entry.Click(selectAllFirst ? TroopHospitalEntry.DecreaseButton : TroopHospitalEntry.IncreaseButton);
        _city.Step();

        Assert.Equal(quantities, Quantities(window));
        Assert.True(Shown(window, SanctuaryPopup.TreatButton));
    }

    [Fact]
    public void TheProgressWindow_ShowsTheTroopsUnderTreatment_AndSkipsOnesTheStockNoLongerHolds()
    {
        var window = Open<SanctumTreatmentProgressingWindow>(
            new TreatmentRecord { InstanceId = Footmen, Quantity = 30, TroopDataKey = 1001 },
            new TreatmentRecord { InstanceId = 999, Quantity = 5, TroopDataKey = 3001 })!;

        var rows = window.List.GetAllEntries<TroopHospitalEntry>(SanctumTreatmentProgressingWindow.TroopList).Where(static e => e.SceneObject.ActiveSelf).ToList();

        // The record for troop 999 matches neither wounded kind, so it gets no row. The remaining
        // row is locked, as its troops are already being treated.
        Assert.Equal([(Footmen, 30, true)], rows.Select(static e => (e.InstanceId, e.Quantity, e.IsLock)));
    }

    // Food is plentiful, wood all but gone; select-all then one step down on the first row picks 300 + 200 (room 500).
    private SanctuaryPopup OpenShortOfWood()
    {
        var window = Open<SanctuaryPopup>()!;
        // Ids 5002 and 5003 are the ones the host's Points uses, so these lines change the
        // existing food and wood balances. Stone and iron keep the host's 100,000. The window is
        // already open and must follow the change.
        _city.Managers.PointManager.Upsert(
        [
            new PointDataRecord { InstanceId = 5002, Key = Varnis.Data.ItemKey.Point.Food, Quantity = 1_000_000, UserInstanceId = CityWindowsHost.Me },
            new PointDataRecord { InstanceId = 5003, Key = Varnis.Data.ItemKey.Point.Wood, Quantity = 1, UserInstanceId = CityWindowsHost.Me },
        ]);
        _city.Publish();
        _city.Step();
        window.Click(SanctuaryPopup.SelectAllButton);
        _city.Step();
        window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList)[0].Click(TroopHospitalEntry.DecreaseButton);
        _city.Step();
        Assert.Equal([300, 200], Quantities(window));
        return window;
    }

    // 300 footmen and 200 rangers at 10 food and 10 wood each, 0.1 s of work each; one wood is held.
    [Fact]
    public void TheWindowsSums_AreTheRowsCostsAndPicks_AndALackingResourceIsNamed()
    {
        var window = OpenShortOfWood();
        var rows = window.Entries.ToList();

        Assert.Equal((500L, 500L, 0), (window.Quantity, window.TotalTroopCount, window.IncreaseInpatientQuantity));
        // 500 troops at 10 each make 5000 food and 5000 wood; neither kind costs stone or iron.
        Assert.Equal((5000L, 5000L, 0L, 0L), (window.Food, window.Wood, window.Stone, window.Iron));
        Assert.Equal((1_000_000L, 1L), (window.AvailableFood, window.AvailableWood));
        // One lacking resource is enough to make the whole treatment unaffordable, although food
        // is covered many times over.
        Assert.Equal((false, true, false), (window.FoodLacking, window.WoodLacking, window.IsEnoughResource));
        Assert.Equal([(Footmen, 300), (Rangers, 200)], window.TreatmentTroopRecords.Select(static r => (r.TroopInstanceId, r.Quantity)));
        // Footmen: 300 times 10 is 3000, and 300 times 0.1 is 30 seconds, with 300 of 400 picked,
        // so not the maximum. Rangers: 2000 and 20 seconds, with all 200 picked.
        Assert.Equal([(3000, 3000, 30f, false), (2000, 2000, 20f, true)], rows.Select(static r => (r.Food, r.Wood, r.TimeSeconds, r.IsMax)));
        Assert.Equal([(10f, 0.1f, 400), (10f, 0.1f, 200)], rows.Select(static r => (r.FoodPerPerson, r.TimeSecondsPerPerson, r.MaxQuantity)));
        Assert.Equal([Varnis.Data.TroopType.InfantryLight, Varnis.Data.TroopType.RangedArcher], rows.Select(static r => r.TroopType));
    }

    // The sample ward holds 200 at level 1; one still being built (level 0) adds nothing.
    [Fact]
    public void ABuiltWard_AddsItsRoom_WhichTheMaximumLineShowsApart()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Ward, "Lobby/MovableHealingWardList.xml");
        _city.Managers.MovableHealingWardManager.Upsert([
            new MovableHealingWardDataRecord { InstanceId = 81, UserInstanceId = CityWindowsHost.Me, Level = 1, MovableBuildingLevelType = Varnis.Data.MovableBuildingLevelType.HealingWard },
            new MovableHealingWardDataRecord { InstanceId = 82, UserInstanceId = CityWindowsHost.Me, Level = 0, MovableBuildingLevelType = Varnis.Data.MovableBuildingLevelType.HealingWard },
        ]);
        var window = Open<SanctuaryPopup>()!;

        Assert.Equal((700, 200), (window.MaxQuantity, window.IncreaseInpatientQuantity));
        Assert.Equal("500<color=#6BDB6B>+200</color>", window.Find<TextLabel>(SanctuaryPopup.MaxCountText)!.Text);
        // The room is 500 plus 200, so the 600 wounded fit and the pre-selection no longer cuts
        // the rangers short.
        Assert.Equal([400, 200], Quantities(window));
    }

    /// <summary>
    /// 0 and 7 lie just outside the range on either side and give an empty text instead of an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(6, "VI")]
    [InlineData(7, "")]
    public void ATiersNumeral_IsRomanFromOneToSix(int tier, string shown) => Assert.Equal(shown, WoundedItem.GetTierString(tier));

    [Fact]
    public void TreatingShortOfAResource_ShakesOnlyThatCostLine_AndSendsNothing()
    {
        var window = OpenShortOfWood();

        // The picks fit the room exactly, so the treat button is shown and can be clicked; it is
        // the missing wood that must stop the request.
        window.Click(SanctuaryPopup.TreatButton);
        _city.Step(2);

        Assert.True(window.Find<Engine.Animation.Animator>("sys_wood_cost")!.GetCurrentAnimatorStateInfo(0).IsName("hospital_resource_cost_insufficient"));
        Assert.False(window.Find<Engine.Animation.Animator>("sys_food_cost")!.GetCurrentAnimatorStateInfo(0).IsName("hospital_resource_cost_insufficient"));
        Assert.Empty(_city.Sent(nameof(Packets.TreatmentTroop)));
    }

    [Fact]
    public void AResourceButton_AsksTheGainWindowForTheWholeCostOfEachLackingResource_AndTheHospitalComesBack()
    {
        var window = OpenShortOfWood();

        window.Click("sys_food_lack_btn");
        _city.Step();

        Assert.Equal(Varnis.Data.ResourceType.Food, UiParameterContainer.SelectResourceType);
        // Wood is listed with its full cost of 5000, not the 4999 still missing. Food is the type
        // selected by the button, but it is not listed, because there is enough of it.
        Assert.Equal(new Dictionary<Varnis.Data.ResourceType, int> { [Varnis.Data.ResourceType.Wood] = 5000 }, UiParameterContainer.NeedResources);
        var gain = _city.Windows.All.OfType<ResourceGainPopup>().Single(w => w.IsOpen);

        gain.Close();
        _city.Step();

        Assert.True(_city.Windows.IsVisible<SanctuaryPopup>());
    }
}
