/*
 * Opens the training window on a sample city and checks how its selection, scrolling, guide mark
 * and troop rows react. The constructor loads the troop and barracks tables, stores the level, the
 * barracks and the troops, and publishes them before a window is opened. Open passes the barracks
 * through static parameters and returns once the window has chosen a troop; Entry then finds the
 * row of a given key for the tests to act on.
 */
using Core;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops.Windows;

/// <summary>The training window over an idle footmen's barracks at level 3 (tiers 1 to 3 of 4 offered); the player holds 10 footmen of tier 1.</summary>
public sealed class TroopTrainingPopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public TroopTrainingPopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Troop, "TroopList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Barracks, "Lobby/BarracksList.xml");
        _city.Level(BuildingLevelType.InfantryBarracks, 3);
        _city.Managers.BarracksManager.Upsert([new BarracksDataRecord { InstanceId = 73, UserInstanceId = CityWindowsHost.Me, BuildingLevelType = BuildingLevelType.InfantryBarracks }]);
        _city.Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 901, UserInstanceId = CityWindowsHost.Me, DataKey = 1001, Count = 10 }]);
        _city.Publish();
    }

    public void Dispose() => _city.Dispose();

    private TroopTrainingPopup Open()
    {
        // Both parameters have to be set before the window opens. The key -1 names no troop, so
        // the wait below ends only when the window has put a choice of its own in its place.
        UiParameterContainer.Barracks = _city.Managers.BarracksManager.FindByInstanceId(73);
        UiParameterContainer.SelectedTroopDataKey = -1;
        var window = _city.Windows.Open<TroopTrainingPopup>()!;
        Assert.True(_city.Game.RunUntil(() => window.SelectedTroopDataKey > 0));
        _city.Step();
        return window;
    }

    /// <summary>
    /// Rows without a troop never match, and Single throws unless exactly one row carries the key.
    /// </summary>
    private static TroopTrainingCenterEntry Entry(TroopTrainingPopup window, long key) =>
        window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList).Single(entry => entry.TroopData?.Key == key);

    [Fact]
    public void TheSelectedKindsRow_AndTheStatsPanelsState_FollowThePlayersChoices()
    {
        var window = Open();
        // With the barracks at level 3 the window starts on 1003, the highest tier offered, with
        // the detail panel closed.
        Assert.Equal((1003L, false), (window.CurrentTroopData?.Key, window.SelectDetailInformation));

        window.Find<Toggle>(TroopTrainingPopup.OpenInfoButton)!.IsOn = true;
        Entry(window, 1001).Select = true;

        Assert.Equal((1001L, true), (window.CurrentTroopData?.Key, window.SelectDetailInformation));
    }

    [Theory]
    [InlineData(1001L, 0f)]
    [InlineData(1003L, 2f)]
    public void ChoosingAKind_ScrollsTheTierListByOneEntrysStepPerTierBelowIt(long key, float steps)
    {
        var window = Open();
        // A narrow view, so the four tiers overflow it and the list can scroll.
        window.Find<RectTransform>(TroopTrainingPopup.ScrollView)!.SetSizeWithCurrentAnchors(Axis.Horizontal, 200f);
        _city.Step();
        // The window opens on 1003, so 1002 is chosen first to make the choice under test a real
        // change for 1003 as well as for 1001.
        Entry(window, 1002).Select = true;

        Entry(window, key).Select = true;

        var width = window.Find<RectTransform>(TroopTrainingPopup.TroopList)!.Size.X;
        // The expected position is the distance divided by the whole list's width: 1003 has two
        // tiers below it, giving 2 * (EntryWidth + 12) / width, while 1001 has none and gives 0.
        Assert.Equal(steps * (TroopTemplates.EntryWidth + 12f) / width, window.Find<ScrollView>(TroopTrainingPopup.ScrollView)!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void AnEntrysGuideMark_ShowsAndHidesItsActiveTierIcon()
    {
        var entry = Entry(Open(), 1001);

        // Hiding comes first, so the icon seen afterwards must have been switched on by the second
        // call and not left over from the start.
        entry.SetIndicator(false);
        Assert.False(entry.Find(TroopTrainingCenterEntry.TierIconActive)!.ActiveSelf);
        entry.SetIndicator(true);
        Assert.True(entry.Find(TroopTrainingCenterEntry.TierIconActive)!.ActiveSelf);
    }

    [Fact]
    public void ATroopsRow_ShowsAnEntityPerPair_InOrder_WithItsQuantity_AndARedrawReplacesThem()
    {
        var tables = CityWindowsHost.Tables.Troop;
        var row = RowLists.Make<TroopsRow>(TroopTemplates.TroopsRowPath, _city.Windows.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(TroopTrainingPopupTests)))!;
        // This first drawing exists to be replaced: had its two entities survived the second Open,
        // the list below would hold more than two.
        row.Tuples = [(tables.Find(1002)!, 1500), (tables.Find(1001)!, 7)];
        row.Open();
        row.Tuples = [(tables.Find(1003)!, 12000), (tables.Find(1001)!, 3)];
        row.Open();
        _city.Step();

        var entities = row.List.GetAllEntries<TroopEntity>(TroopsRow.TroopList);
        // The pairs were given with 1003 before 1001, so this order shows that the row keeps the
        // order it is given and does not sort by key.
        Assert.Equal([1003L, 1001], entities.Select(static entity => entity.Tuple.Data!.Key));
        Assert.Equal(["12,000", "3"], entities.Select(static entity => entity.Find<TextLabel>(TroopEntity.AmountText)!.Text));
    }
}
