/*
 * Opens a building's information window in a hosted city and checks its level table, protection
 * bars and present-level line. Each test sets the city's state, calls Open, which requests the
 * window and steps the host, and then reads controls by name. Rows keeps just the active table
 * entries, so hidden ones never count. xUnit builds a new instance for each test case, so each has
 * its own host, which Dispose tears down.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Storehouse = Varnis.Client.UI.BuildingInfo.Storehouse;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The information windows over the sample tables: the storehouse has levels 1 to 3, the hall 1 to 5.</summary>
public sealed class BuildingInfoWindowTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTable_HighlightsThePresentLevel(int level)
    {
        _city.Level(BuildingLevelType.Warehouse, level);

        var window = Open(BuildingLevelType.Warehouse);

        Assert.Equal([1, 2, 3], Rows(window).Select(r => r.Level));
        // At level 2 the expected flags are false, true, false.
        Assert.Equal(Enumerable.Range(1, 3).Select(l => l == level), Rows(window).Select(r => r.Find(BuildingInformationEntry.SelectImage)!.ActiveSelf));
    }

    [Fact]
    public void AReopenedWindow_KeepsItsRowsOnce_AndMovesTheHighlight()
    {
        var window = Open(BuildingLevelType.Warehouse);
        window.Close();
        _city.Level(BuildingLevelType.Warehouse, 2);

        window = Open(BuildingLevelType.Warehouse);

        // Three flags also prove the rows were not added twice: a second set would make six and
        // fail the comparison.
        Assert.Equal([false, true, false], Rows(window).Select(r => r.Find(BuildingInformationEntry.SelectImage)!.ActiveSelf));
    }

    [Fact]
    public void TheStorehouseRows_ShowEachResourcesProtection()
    {
        var window = Open(BuildingLevelType.Warehouse);

        Assert.Equal(["+5,000", "+5,000", "+1,000", "+1,000"], Enumerable.Range(1, 4).Select(i => Rows(window)[0].Find<TextLabel>($"sys_value_{i}_txt")!.Text));
    }

    [Theory]
    [InlineData(100_000, 0.05f)]
    [InlineData(0, 1f)]
    public void TheStorehouseBars_ShowTheProtectedShare_AndAResourceHeldNoneOfIsFull(long held, float fill)
    {
        _city.Points(gold: 0, resources: held);

        var window = Open(BuildingLevelType.Warehouse);

        // At level 1 the storehouse protects 5,000 food, so holding 100,000 gives 5,000 / 100,000
        // = 0.05. Holding 0 leaves nothing to divide by, and the bar is expected full.
        Assert.Equal(fill, window.Find<Image>("sys_food_fill_bar")!.FillAmount, 2);
    }

    [Fact]
    public void TheHall_ShowsItsSquadLimitPerLevel_AndItsPresentOne()
    {
        var window = Open(BuildingLevelType.Hall);

        Assert.Equal("+1,500", window.List.GetAllEntries<BuildingCurLevelInfoEntry>("sys_cur_level_effect_list").Single().Find<TextLabel>(BuildingCurLevelInfoEntry.ValueText)!.Text);
        // Index 1 is the level 2 row, so its value is one step above the present +1,500.
        Assert.Equal("+2,000", Rows(window)[1].Find<TextLabel>("sys_value_1_txt")!.Text);
    }

    [Fact]
    public void TheIdleMenusInformationButton_OpensTheKindsWindow()
    {
        var menu = BuildingFocusMenus.Open(CityWindowsHost.ObjectOf(BuildingLevelType.Warehouse).Bottom)!;

        menu.Click("sys_button_0");
        _city.Step();

        Assert.True(_city.Windows.IsVisible<Storehouse>());
        Assert.False(menu.IsOpen);
    }

    private UiBehaviour Open(BuildingLevelType kind)
    {
        BuildingInfoWindows.Open(_city.Building(kind));
        _city.Step(2);
        // Single throws when no open window, or more than one, has exactly the type registered for
        // the kind.
        return _city.Windows.All.Single(w => w.IsOpen && w.GetType() == BuildingInfoWindows.Of(kind));
    }

    private static List<BuildingInformationEntry> Rows(UiBehaviour window) =>
        [.. window.List.GetAllEntries<BuildingInformationEntry>("sys_level_effect_list").Where(static r => r.SceneObject.ActiveSelf)];
}
