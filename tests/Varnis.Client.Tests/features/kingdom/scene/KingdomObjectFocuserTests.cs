using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Scene;

/// <summary>
/// The map's camera on a focused site, its start on a tile the camera was moved to: the site's model comes to where
/// that tile stood on the screen, for a site of one tile and for one of four.
/// </summary>
public sealed class KingdomObjectFocuserTests : IDisposable
{
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public KingdomObjectFocuserTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        CityWindowsHost.Sample(DataManager.Instance!.DataCaches.AllianceBuilding, "AllianceBuildingList.xml");
        TableRows.Import(DataManager.Instance!.DataCaches.BossMonsterA, TableRows.Row<BossMonsterAData>(10, "<PrefabPath>world/boss_</PrefabPath>"));
        TableRows.Import(DataManager.Instance!.DataCaches.BossMonsterAMinion, TableRows.Row<BossMonsterAMinionData>(1, string.Empty));
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm());
    }

    public void Dispose() => _game.Dispose();

    // Alliance building 2 is a one-tile tower standing on its tile; 1 is a fortress in the middle of its four tiles.
    [Theory]
    [InlineData(2L, 504, 500)]
    [InlineData(1L, 504, 500)]
    [InlineData(1L, 496, 503)]
    public void A_focused_alliance_building_comes_to_the_screens_focus_point(long dataKey, int x, int y)
    {
        _game.RunUntil(static () => true);
        var centre = FieldCameraBehaviour.GetWorldToScreenPosition(Home.World3D.ToEngineForm());
        _game.Game.Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, DataKey = dataKey, Hex = new Hex(x, y) }]);
        _game.Game.Managers.Shout();
        var building = _game.Game.Managers.AllianceBuildingManager.FindByInstanceId(50)!;

        KingdomObjectSelectionHelper.FocusTo(building);
        _game.RunUntil(static () => true);

        var seen = FieldCameraBehaviour.GetWorldToScreenPosition(building.CenterPosition);
        Assert.Equal(centre.X, seen.X, 0.5f);
        Assert.Equal(centre.Y, seen.Y, 0.5f);
    }

    // A boss and its minion stand in the middle of their four tiles, as a castle does.
    [Theory]
    [InlineData(false, 504, 500)]
    [InlineData(true, 504, 500)]
    [InlineData(true, 496, 503)]
    public void A_focused_boss_or_minion_comes_to_the_screens_focus_point(bool minion, int x, int y)
    {
        _game.RunUntil(static () => true);
        var centre = FieldCameraBehaviour.GetWorldToScreenPosition(Home.World3D.ToEngineForm());
        var anchor = new Hex(x, y);
        var managers = _game.Game.Managers;
        if (minion)
        {
            managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 61, DataKey = 1, Hex = anchor }]);
            KingdomObjectSelectionHelper.FocusTo(managers.BossMonsterAMinionManager.FindByInstanceId(61)!);
        }
        else
        {
            managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = 60, DataKey = 10, Hex = anchor }]);
            KingdomObjectSelectionHelper.FocusTo(managers.BossMonsterAManager.FindByInstanceId(60)!);
        }

        _game.RunUntil(static () => true);

        var seen = FieldCameraBehaviour.GetWorldToScreenPosition((anchor.World3D.ToEngineForm() + anchor.NeighborNorthWest.World3D.ToEngineForm()) / 2f);
        Assert.Equal(centre.X, seen.X, 0.5f);
        Assert.Equal(centre.Y, seen.Y, 0.5f);
    }

    // A rampart's four tiles are its own and those north and west of it; its domain around them has its middle there.
    [Theory]
    [InlineData(504, 500)]
    [InlineData(496, 503)]
    public void A_focused_rampart_comes_to_the_screens_focus_point_at_the_middle_of_its_four_tiles(int x, int y)
    {
        _game.RunUntil(static () => true);
        var centre = FieldCameraBehaviour.GetWorldToScreenPosition(Home.World3D.ToEngineForm());
        var anchor = new Hex(x, y);
        var managers = _game.Game.Managers;
        managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 70, DataKey = 1, Hex = anchor }]);
        KingdomObjectSelectionHelper.FocusTo(managers.RampartManager.FindByInstanceId(70)!);
        _game.RunUntil(static () => true);

        var seen = FieldCameraBehaviour.GetWorldToScreenPosition((anchor.World3D.ToEngineForm() + new Hex(x - 1, y + 1).World3D.ToEngineForm()) / 2f);
        Assert.Equal(centre.X, seen.X, 0.5f);
        Assert.Equal(centre.Y, seen.Y, 0.5f);
    }
}
