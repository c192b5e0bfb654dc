/*
 * Lets the window system build the training window before it is asked for, then checks that the
 * first real opening reuses its rows. The constructor stores two barracks and the troops held and
 * publishes them. The test notes the troop and cost rows of the pooled window, sets the static
 * parameters, opens the window and compares what is shown with the chosen barracks. Rows, Costs
 * and CostsOf supply the two sides of those comparisons.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>The training window built ahead on a city of its own with footmen's and rangers' barracks; the player holds 10 footmen of tier 1.</summary>
public sealed class TroopTrainingPreparedTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public TroopTrainingPreparedTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Barracks, "Lobby/BarracksList.xml");
        _city.Managers.BarracksManager.Upsert([
            new BarracksDataRecord { InstanceId = 73, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.InfantryBarracks },
            new BarracksDataRecord { InstanceId = 74, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.ArcherBarracks },
        ]);
        _city.Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 901, UserInstanceId = CityWindowsHost.Me, DataKey = 1001, Count = 10 }]);
        _city.Publish();
    }

    public void Dispose() => _city.Dispose();

    private static IReadOnlyList<TroopTrainingCenterEntry> Rows(TroopTrainingPopup window) => window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList);

    private static IReadOnlyList<TroopCostEntry> Costs(TroopTrainingPopup window) => window.List.GetAllEntries<TroopCostEntry>(TroopTrainingPopup.ResourceList);

    /// <summary>
    /// Leaves out resources whose cost is below 1 and sorts the rest, so the result can be compared
    /// with the shown cost rows whatever order those stand in.
    /// </summary>
    private static IEnumerable<ResourceType> CostsOf(TroopData row) =>
        new[] { (ResourceType.Food, row.FoodCost), (ResourceType.Wood, row.WoodCost), (ResourceType.Stone, row.StoneCost), (ResourceType.Iron, row.IronCost) }
            .Where(static cost => cost.Item2 >= 1).Select(static cost => cost.Item1).Order();

    /// <summary>
    /// Both kinds run against the same preparation, since at that point the window cannot know
    /// which barracks it will be opened for.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.InfantryBarracks)]
    [InlineData(BuildingLevelType.ArcherBarracks)]
    public void AWindowBuiltAhead_HoldsHiddenRowsForTheLongestList_AndItsFirstOpeningGivesThemTheBarracksTroops(BuildingLevelType kind)
    {
        _city.Windows.PrepareAhead([typeof(TroopTrainingPopup)]);
        // Preparation goes on while the host runs, so the pool is read only after it has ended;
        // the wait is limited and fails with its own message.
        Assert.True(_city.Game.Host.RunUntil(() => !_city.Windows.PreparingAhead, 600), "the window was not prepared");
        var prepared = (TroopTrainingPopup)Assert.Single(_city.Windows.PoolOf(typeof(TroopTrainingPopup)));
        var barracks = _city.Managers.BarracksManager.FindByType(CityWindowsHost.Me, kind)!;
        // The maximum is taken over all the barracks stored, not just the one under test, because
        // the prepared window must have enough rows for whichever comes.
        var longest = _city.Managers.BarracksManager.All.Max(static b => b.TroopCenter.AllTroops.Count());
        // Copied into a list before the opening, so that the row objects can be compared with
        // those present afterwards.
        var rows = Rows(prepared).ToList();
        Assert.Equal(longest, rows.Count);
        Assert.DoesNotContain(rows, static row => row.SceneObject.ActiveSelf);
        var costs = Costs(prepared).ToList();
        // One row for each of the four resources CostsOf can name: food, wood, stone and iron.
        Assert.Equal(4, costs.Count);

        UiParameterContainer.Barracks = barracks;
        UiParameterContainer.SelectedTroopDataKey = -1;
        // Being handed the same object proves that the opening took the window out of the pool and
        // did not build a second one.
        Assert.Same(prepared, _city.Windows.Open<TroopTrainingPopup>());
        _city.Step();
        _city.Step();

        var shown = Rows(prepared).Where(static row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(barracks.TroopCenter.AllTroops, shown.Select(static row => row.TroopData));
        // The player holds 10 of key 1001 and nothing else, so any other row has to read "0" and
        // not stay blank.
        Assert.Equal(shown.Select(static row => row.TroopData!.Key == 1001 ? "10" : "0"), shown.Select(static row => row.Find<TextLabel>(TroopTrainingCenterEntry.CountText)!.Text));
        // Compares row objects as sets, hidden ones included: a row created or dropped by the
        // opening breaks equality, while a changed order does not.
        Assert.True(rows.ToHashSet().SetEquals(Rows(prepared)), "the opening made rows of its own");
        var selected = shown.Single(row => row.TroopData!.Key == prepared.SelectedTroopDataKey).TroopData!;
        // Cost rows the selected troop has no use for stay in the list but hidden, so only the
        // active ones are compared.
        Assert.Equal(CostsOf(selected), Costs(prepared).Where(static cost => cost.SceneObject.ActiveSelf).Select(static cost => cost.ResourceType).Order());
        Assert.True(costs.ToHashSet().SetEquals(Costs(prepared)), "the opening made cost rows of its own");
    }
}
