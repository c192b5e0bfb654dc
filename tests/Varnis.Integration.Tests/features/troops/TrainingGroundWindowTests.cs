/*
 * Opens the training ground's detail window over the sample army and checks its three views: all
 * troops by tier, the castle's garrison and the marches out. OpenDetail enters the client, finds
 * or starts the window system and returns the opened window. The tests then switch views through
 * the toggles and step the session before reading the rows and texts. The march test puts its own
 * squad and division into the client's managers, because the sample has none out.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>The training ground's windows over the sample's army: tiers 1 to 3 of four categories at home, no march out.</summary>
public sealed class TrainingGroundWindowTests : IAsyncLifetime
{
    private CityJobSession _city = null!;
    private UiSystem _windows = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private TrainingGroundInfoDetail OpenDetail()
    {
        _city.Harness.Client.Enter();
        // Uses the real window system if there is one and starts a layer otherwise.
        _windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
        var window = _windows.Open<TrainingGroundInfoDetail>()!;
        _city.Step();
        _city.Step();
        return window;
    }

    /// <summary>
    /// Leaves out inactive rows, since the list can still hold entries that are not shown; without
    /// the filter they would be counted.
    /// </summary>
    private static List<TroopByTierEntry> Rows(TrainingGroundInfoDetail window) =>
        [.. window.List.GetAllEntries<TroopByTierEntry>(TrainingGroundInfoDetail.AllTroopList).Where(static row => row.SceneObject.ActiveSelf)];

    private static string Text(UiControlBehaviour window, string name) => window.Find<Engine.UI.TextLabel>(name)!.Text;

    [Fact]
    public void AllTroops_ComeByTier_HighestFirst_EachCategoryInItsSlot()
    {
        var window = OpenDetail();

        Assert.Equal([3, 2, 1], Rows(window).Select(static row => row.Tier));
        // Rows come as tiers 3, 2, 1, so index 2 is tier 1.
        var slots = Rows(window)[2].List.GetAllEntries<TroopInfoTroopEntry>(TroopByTierEntry.IconArea);
        // The slots do not follow the keys' numeric order: 3001 stands before 2001.
        Assert.Equal([1001L, 3001, 2001, 4001], slots.Select(static slot => slot.TroopInfo!.TroopData!.Key));
        Assert.Equal("200", Text(slots[0], TroopInfoTroopEntry.CountText));
        Assert.False(window.Find(TrainingGroundInfoDetail.EmptyText)!.ActiveInHierarchy);
        // 360 of each category, less the 20 siege weapons the sample is upgrading.
        Assert.Equal("1420/1420", Text(window, TrainingGroundInfoDetail.TroopCountText));
    }

    [Fact]
    public void TheGarrisonOfACastleWithoutADivision_AndNoMarch_ShowTheirEmptyTexts()
    {
        var window = OpenDetail();

        window.Find<Engine.UI.Controls.Toggle>(TrainingGroundInfoDetail.UpkeepToggle)!.IsOn = true;
        _city.Step();
        // An empty list alone would not tell a garrison without troops from a view that failed to
        // fill, so the text is checked as well.
        Assert.Empty(Rows(window));
        Assert.Equal("No troops are garrisoned in the castle.", Text(window, TrainingGroundInfoDetail.EmptyText));

        window.Find<Engine.UI.Controls.Toggle>(TrainingGroundInfoDetail.OperationToggle)!.IsOn = true;
        _city.Step();
        Assert.Equal("No march is out.", Text(window, TrainingGroundInfoDetail.EmptyText));
        // The marches have a panel of their own, which takes the place of the tier rows' panel.
        Assert.True(window.Find(TrainingGroundInfoDetail.OperationPanel)!.ActiveInHierarchy);
        Assert.False(window.Find(TrainingGroundInfoDetail.DetailPanel)!.ActiveInHierarchy);
    }

    [Fact]
    public void AMarchOut_GetsARowWithItsSoldiersByCategory()
    {
        var window = OpenDetail();
        // Written straight into the client's manager, without a request to the server. The march
        // lasts five minutes from the session's present time, so it is still under way when the
        // view is read.
        CityJobSession.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 950, UserInstanceId = My.UserInstanceId, StateChangeStartTime = _city.Now, StateChangeEndTime = _city.Now.AddMinutes(5) }]);
        // The owner type and the owner id 950 tie this division to the squad above; its own id,
        // 951, plays no part in the link.
        CityJobSession.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 951, OwnerType = Varnis.Data.DivisionOwnerType.HeroSquad, OwnerInstanceId = 950, Troops = [new DivisionTroop { DataKey = 2002, Count = 30 }, new DivisionTroop { DataKey = 2001, Count = 12 }, new DivisionTroop { DataKey = 1001, Count = 5 }] },
        ]);
        _city.Step();

        window.Find<Engine.UI.Controls.Toggle>(TrainingGroundInfoDetail.OperationToggle)!.IsOn = true;
        _city.Step();

        // Exactly one active row may be there, as only one squad was added.
        var row = Assert.Single(window.List.GetAllEntries<TroopFieldEntry>(TrainingGroundInfoDetail.OperationList), static row => row.SceneObject.ActiveSelf);
        // Soldiers are summed by category across tiers: 30 of 2002 and 12 of 2001 make 42 ranged,
        // while the 5 of 1001 stay alone as infantry.
        Assert.Equal(
            [(Varnis.Data.TroopCategory.Ranged, 42L), (Varnis.Data.TroopCategory.Infantry, 5L)],
            row.List.GetAllEntries<TroopFieldTroopEntry>(TroopFieldEntry.TroopArea).Where(static e => e.SceneObject.ActiveSelf).Select(static e => e.Info));
    }
}
