/*
 * Tests that the movable building windows draw the level table and present values of the building
 * they are opened for. Each test puts a building into a static slot of UiParameterContainer, opens
 * the matching window through Open, and reads the drawn entries back with Rows, Values and
 * Present. The slot has to be filled before the window opens, because the building is handed over
 * in no other way. Two tests close a window and open it again for another building, to show that
 * nothing stays from the first drawing.
 */
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Info = Varnis.Client.UI.MovableBuildingInfo;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>The movable information windows over the sample tables: every kind has levels 1 to 3.</summary>
public sealed class MovableInfoWindowTests : IDisposable
{
    private readonly MovableWindowsHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The flags stand for levels 1 to 3 in order, so a level 3 camp gives false, false, true. The
    /// first row's figures belong to level 1 whatever the camp's own level is, so both cases expect
    /// the same values.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(3, new[] { false, false, true })]
    public void TheCampsTable_ListsEveryLevel_WithItsTrainingFigures_AndHighlightsThePresentOne(int level, bool[] highlighted)
    {
        UiParameterContainer.MovableMilitaryCamp = _host.Camp(level);

        var window = Open<Info.MovableMilitaryCamp>();

        Assert.Equal([1, 2, 3], Rows(window).Select(static r => r.Level));
        Assert.Equal(["+50", "+5.0%"], Values(Rows(window)[0]));
        Assert.Equal(highlighted, Rows(window).Select(static r => r.Find(BuildingInformationEntry.SelectImage)!.ActiveSelf));
    }

    [Fact]
    public void AReopenedWindow_DrawsThePresentLevelOfTheBuildingItIsOpenedFor()
    {
        UiParameterContainer.MovableHealingWard = _host.Ward(1);
        var window = Open<Info.MovableHealingWard>();
        var first = Present(window);
        window.Close();
        _host.City.Step();

        UiParameterContainer.MovableHealingWard = _host.Ward(3);
        window = Open<Info.MovableHealingWard>();

        // Without this check, a table whose levels 1 and 3 read alike would let a stale drawing
        // pass the next one.
        Assert.NotEqual(first, Present(window));
        // Level 3 of the sample wards' table holds 600 wounded.
        Assert.Equal(["+600"], Present(window));
        Assert.Equal([false, false, true], Rows(window).Select(static r => r.Find(BuildingInformationEntry.SelectImage)!.ActiveSelf));
    }

    [Fact]
    public void AFieldOfAnotherResource_BuildsTheTableAgain_WithThatResourcesRowsAndHeads()
    {
        UiParameterContainer.MovableResource = _host.Field(1);
        var window = Open<Info.MovableResource>();
        Assert.Equal("+500", Values(Rows(window)[0])[0]);
        window.Close();
        _host.City.Step();

        // The iron field gets its own id, 802 + 10 = 812, so it is stored beside the food field
        // and does not replace it.
        _host.Managers.MovableResourceManager.Upsert([new MovableResourceDataRecord
        {
            InstanceId = MovableWindowsHost.FieldId + 10, Key = 202, Level = 2, UserInstanceId = UI.BuildingWindows.CityWindowsHost.Me, MovableBuildingSlotDataKey = 1001,
            MovableBuildingLevelType = MovableBuildingLevelType.IronResource, MovableBuildingType = MovableBuildingType.MovableResource, ResourceType = ResourceType.Iron,
            LastAccessTime = UI.BuildingWindows.CityWindowsHost.Now,
        }]);
        _host.City.Publish();
        UiParameterContainer.MovableResource = _host.Managers.MovableResourceManager.FindByInstanceId(MovableWindowsHost.FieldId + 10);
        window = Open<Info.MovableResource>();

        Assert.Equal("$str_lobby_IronQuantityPerHour", ((Info.MovableResource)window).QuantityPerHour);
        Assert.Equal([1, 2, 3], Rows(window).Select(static r => r.Level));
        // The expected figure comes from the table and is formatted in the current culture,
        // because the thousands separator depends on the machine. The comparison holds only if the
        // table has exactly one iron row of level 2.
        Assert.Equal(DataManager.Instance!.DataCaches.Resource.Values.Where(static r => r.ResourceType == ResourceType.Iron && r.Level == 2).Select(static r => "+" + r.QuantityPerHour.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)), [Values(Rows(window)[1])[0]]);
    }

    private UiBehaviour Open<T>()
        where T : UiBehaviour
    {
        _host.City.Windows.Open<T>();
        _host.City.Step(2);
        // Single throws when no window of the kind is open, or more than one, so a failed opening
        // ends the test here.
        return _host.City.Windows.All.Single(static w => w.IsOpen && w is T);
    }

    private static List<BuildingInformationEntry> Rows(UiBehaviour window) =>
        [.. window.List.GetAllEntries<BuildingInformationEntry>(LevelTableWindow<BuildingLevelBaseData, BuildingInformationEntry>.TableList).Where(static r => r.SceneObject.ActiveSelf)];

    /// <summary>
    /// Missing and empty labels are both dropped, so an index counts filled figures and not label
    /// numbers: with label 1 empty, the text of label 2 comes at index 0.
    /// </summary>
    private static List<string> Values(BuildingInformationEntry row) =>
        [.. Enumerable.Range(1, 2).Select(i => row.Find<TextLabel>($"sys_value_{i}_txt")?.Text ?? string.Empty).Where(static t => t.Length > 0)];

    private static List<string> Present(UiBehaviour window) =>
        [.. window.List.GetAllEntries<BuildingCurLevelInfoEntry>(LevelTableWindow<BuildingLevelBaseData, BuildingInformationEntry>.CurrentList)
            .Where(static r => r.SceneObject.ActiveSelf).Select(static r => r.Find<TextLabel>(BuildingCurLevelInfoEntry.ValueText)!.Text)];
}
