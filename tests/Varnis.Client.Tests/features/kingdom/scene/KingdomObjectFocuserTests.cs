/*
 * Checks that focusing a site moves the camera so that the site's focus tile lands on one fixed
 * point of the screen. The constructor opens the field, fills the data tables and puts the camera
 * on Home. The theory notes Home's screen position, stores a record of the wanted kind, passes it
 * to FocusTo, and then projects the expected focus tile through the moved camera. The two screen
 * positions have to agree.
 */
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
    /// <summary>
    /// The anchors in the theory lie on both sides of this tile, at (+4, 0) and (-4, +3), so the
    /// camera has to move in opposite directions along x.
    /// </summary>
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public KingdomObjectFocuserTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        // The keys loaded here must match the DataKey values of the records below: 10 for the boss
        // and 1 for the minion, while the alliance buildings use 1 and 2 from the sample list.
        CityWindowsHost.Sample(DataManager.Instance!.DataCaches.AllianceBuilding, "AllianceBuildingList.xml");
        TableRows.Import(DataManager.Instance!.DataCaches.BossMonsterA, TableRows.Row<BossMonsterAData>(10, "<PrefabPath>world/boss_</PrefabPath>"));
        TableRows.Import(DataManager.Instance!.DataCaches.BossMonsterAMinion, TableRows.Row<BossMonsterAMinionData>(1, string.Empty));
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm());
    }

    public void Dispose() => _game.Dispose();

    // The focus tile of a site of four tiles is the anchor's north-west neighbour; alliance building 2 is a one-tile
    // tower, focused on its own tile, and 1 a fortress of four.
    [Theory]
    [InlineData("tower", 504, 500, 504, 500)]
    [InlineData("fortress", 504, 500, 503, 501)]
    [InlineData("fortress", 496, 503, 495, 504)]
    [InlineData("boss", 504, 500, 503, 501)]
    [InlineData("minion", 504, 500, 503, 501)]
    [InlineData("minion", 496, 503, 495, 504)]
    [InlineData("rampart", 504, 500, 503, 501)]
    [InlineData("rampart", 496, 503, 495, 504)]
    [InlineData("stronghold", 504, 500, 503, 501)]
    [InlineData("castle", 496, 503, 495, 504)]
    public void A_focused_site_brings_its_focus_tile_to_the_screens_focus_point(string site, int x, int y, int focusX, int focusY)
    {
        _game.RunUntil(static () => true);
        // Taken before the focus moves the camera; measured afterwards, it would no longer be the
        // point the site has to reach.
        var centre = FieldCameraBehaviour.GetWorldToScreenPosition(Home.World3D.ToEngineForm());
        var anchor = new Hex(x, y);
        var managers = _game.Game.Managers;
        // Each branch stores one record and focuses the instance the manager then finds for it, so
        // FocusTo gets the manager's own object. The record can be found straight after Upsert;
        // just the alliance building branch calls Shout first.
        switch (site)
        {
            case "tower" or "fortress":
                managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 50, DataKey = site == "tower" ? 2 : 1, Hex = anchor }]);
                managers.Shout();
                KingdomObjectSelectionHelper.FocusTo(managers.AllianceBuildingManager.FindByInstanceId(50)!);
                break;
            case "boss":
                managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = 60, DataKey = 10, Hex = anchor }]);
                KingdomObjectSelectionHelper.FocusTo(managers.BossMonsterAManager.FindByInstanceId(60)!);
                break;
            case "minion":
                managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 61, DataKey = 1, Hex = anchor }]);
                KingdomObjectSelectionHelper.FocusTo(managers.BossMonsterAMinionManager.FindByInstanceId(61)!);
                break;
            case "rampart":
                managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 70, DataKey = 1, Hex = anchor }]);
                KingdomObjectSelectionHelper.FocusTo(managers.RampartManager.FindByInstanceId(70)!);
                break;
            case "stronghold":
                // Expires a day from now, so the stronghold is still standing while the test runs.
                managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 80, DataKey = 1, Hex = anchor, ExpireTime = DateTime.UtcNow.AddDays(1) }]);
                KingdomObjectSelectionHelper.FocusTo(managers.StrongholdManager.FindByInstanceId(80)!);
                break;
            // Reached by "castle", and by any other name without a branch, so a misspelt site in
            // the data would be tested as a castle.
            default:
                managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 90, UserInstanceId = 9090, Hex = anchor }]);
                KingdomObjectSelectionHelper.FocusTo(managers.CastleManager.FindByInstanceId(90)!);
                break;
        }

        _game.RunUntil(static () => true);

        // For a site of four tiles this is one less in x and one more in y than the anchor: (504,
        // 500) gives (503, 501). For the tower it is the anchor itself.
        var seen = FieldCameraBehaviour.GetWorldToScreenPosition(new Hex(focusX, focusY).World3D.ToEngineForm());
        // Half a pixel of tolerance absorbs rounding in the projection, far less than a tile's
        // offset would make.
        Assert.Equal(centre.X, seen.X, 0.5f);
        Assert.Equal(centre.Y, seen.Y, 0.5f);
    }
}
