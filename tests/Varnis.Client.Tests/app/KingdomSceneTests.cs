/*
 * Checks what building the kingdom scene leaves behind: unit pools, ready windows, the map
 * camera's place and the state a return to login must clear. The local player's castle comes from
 * _castleAt, which a test sets before EnterCity. OnSceneChangeStart then adds the castle record as
 * the kingdom change begins, so the record is there while the scene is built. The listener is
 * attached again on every restart, which lets it outlive a reset of the game's handlers.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.App;

public sealed class KingdomSceneTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Null means that no castle is added. Hex.NaN is a value, so it does add a castle, one whose
    /// place is off the map.
    /// </summary>
    private Hex? _castleAt;

    public KingdomSceneTests()
    {
        GameStateHelper.OnRestart += ListenForTheKingdom;
        ListenForTheKingdom();
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public void TheBuild_MakesTheTroopUnitPoolsOnce_AndPoolsTheWindowsThatMustOpenWithoutDelay()
    {
        _game.EnterCity();
        // The second entry is what proves "once": pools built again or windows pooled twice would
        // change the counts below.
        Reenter();

        Assert.Equal(
            [("TroopFootmanPool", 32), ("TroopRiderPool", 32), ("TroopRangedPool", 32), ("TroopSiegeweaponPool", 8)],
            new[] { "TroopFootmanPool", "TroopRiderPool", "TroopRangedPool", "TroopSiegeweaponPool" }.Select(name => PoolRoot(name)));
        // The counts match the child counts above, so after both entries the pools still hold all
        // their units, for example 32 footmen under a root with 32 children.
        Assert.Equal([32, 32, 32, 8], new[] { TroopsMelee.GetFootmanPool(), TroopsMelee.GetRiderPool(), TroopsRange.GetRangedPool(), TroopsRange.GetSiegeweaponPool() }.Select(pool => pool.Count));
        Assert.All(new[] { typeof(CastleLevelUpNotify), typeof(LordLevelupPopup), typeof(HeroSquadBuilderPopup) }, window => Assert.Single(Ui.PoolOf(window)));
    }

    [Fact]
    public void EnteringTheKingdom_PutsTheMapCameraOnThePlayersCastle_WithoutLeavingItFocused()
    {
        // Must be set before EnterCity, because the listener reads it during the scene change.
        _castleAt = new Hex(120, 340);
        _game.EnterCity();

        Assert.Equal(new Hex(120, 340), FieldCameraBehaviour.ScreenCenter);
        Assert.Null(KingdomObjectSelectionHelper.LastFocusedCastle);
        Assert.False(Ui.IsVisible<MapOut>());
    }

    [Fact]
    public void ACastleOutsideTheMap_IsToldWhenTheCityOpens()
    {
        _castleAt = Hex.NaN;
        _game.EnterCity();

        Assert.True(Ui.IsVisible<MapOut>());
        // With no usable castle hex the camera stays on Hex.Center.
        Assert.Equal(Hex.Center, FieldCameraBehaviour.ScreenCenter);
    }

    [Fact]
    public void TheSecondLoginScene_ForgetsTheMapAndCitySelections_TheTileIndex_AndTheWindowsToReturnTo()
    {
        _castleAt = new Hex(120, 340);
        _game.EnterCity();
        var castle = My.Castle!;
        // From here each step fills one piece of static state, so that the checks after the second
        // login scene have something to find cleared.
        KingdomObjectSelectionHelper.FocusToMyCastle();
        KingdomObjectSelectionHelper.Select(new Tile(new Hex(3, 4)));
        // Building() runs only when the city has no building, so a record is added just in that
        // case.
        LobbyObjectSelectionHelper.FocusTo(My.Buildings!.All.FirstOrDefault() ?? Building());
        GridIndexer.Add(castle.Record.Hex, castle);
        UiParameterContainer.PreviousUI.Push(Ui.Open<MapOut>()!);

        _game.Scenes.EnterSecondScene();
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("EnterWithoutSceneLoading END : LoginSecondScene")));

        Assert.Null(KingdomObjectSelectionHelper.LastFocusedCastle);
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedTile);
        Assert.Null(LobbyObjectSelectionHelper.FocusedBuilding);
        Assert.False(GridIndexer.Has(new Hex(120, 340)));
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Pairs the name with the root's child count. A missing root fails here with a null reference
    /// instead of giving a count of zero.
    /// </summary>
    private static (string, int) PoolRoot(string name) => (name, SceneObject.FindByName(name)!.ChildCount);

    private Building Building()
    {
        _game.Game.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 900, UserInstanceId = GameHost.LocalUser }]);
        return _game.Game.Managers.BuildingManager.FindByInstanceId(900)!;
    }

    private void Reenter()
    {
        _game.Scenes.EnterSecondScene();
        Assert.True(_game.RunUntil(() => _game.LinesOf("SceneSystem").Contains("EnterWithoutSceneLoading END : LoginSecondScene")));
        _game.Scenes.EnterScene<KingdomScene>();
        // Current may be null between scenes, hence the null-conditional access while polling.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));
    }

    private void ListenForTheKingdom()
    {
        // Removing first keeps the handler attached once, whether or not the restart had dropped
        // it; removing a handler that is not there does nothing. Attached twice, it would add the
        // castle twice per change.
        GameStateHelper.OnSceneChangeStart -= OnSceneChangeStart;
        GameStateHelper.OnSceneChangeStart += OnSceneChangeStart;
    }

    private void OnSceneChangeStart(Scene scene)
    {
        if (scene is KingdomScene && _castleAt is { } hex)
        {
            _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 77, UserInstanceId = GameHost.LocalUser, Hex = hex }]);
        }
    }
}
