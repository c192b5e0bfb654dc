/*
 * Runs a whole game, enters the field and parks the camera at one far tile, then checks what the
 * map draws around it. The constructor does the shared setup, and each test places its sites at
 * small offsets from that tile. Tests store records with Upsert, call Shout, and run frames until
 * the view or tag they need exists. Zoom and move changes are mostly raised through
 * GameStateHelper rather than by gestures, so a test reaches a layer or the end of a move in one
 * call.
 */
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Features.Sites;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

/// <summary>The map's views in the field of a whole game: the tile view and the spawners' zoom-layer changes.</summary>
public sealed class KingdomMapViewsTests : IDisposable
{
    /// <summary>
    /// The sites' offsets and the tile box expected in the debug test, 193 to 207 by 194 to 208,
    /// are both counted from this tile.
    /// </summary>
    private static readonly Hex Away = new(200, 200);

    private readonly GameHost _game = new();

    /// <summary>
    /// The order matters: the sites' owner is stored before the field opens, and the camera moves
    /// only once the field sub-scene is active and its spawner exists. The tests rely on the screen
    /// centre being Away when they begin.
    /// </summary>
    public KingdomMapViewsTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner }]);
        Managers.Shout();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Spawner is not null));
        FieldCameraBehaviour.MoveImmediately(Away.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Away, 20);
    }

    /// <summary>
    /// Looked up afresh on each use and null until the field has made its spawner, which is what
    /// the constructor's wait tests.
    /// </summary>
    private static KingdomEntitySpawner? Spawner => SceneObject.FindFirstOfType<KingdomEntitySpawner>();

    private static TilesRootBehaviour Tiles => SceneObject.FindFirstOfType<TilesRootBehaviour>()!;

    private Managers Managers => _game.Game.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// OfType drops the nulls of tiles that carry no mark, and the IsDestroyed filter drops marks
    /// already destroyed but still found on their tile.
    /// </summary>
    private static List<TileDebugBehaviour> Marks() =>
        [.. Tiles.Shown.Select(static view => view.SceneObject.GetComponent<TileDebugBehaviour>()).OfType<TileDebugBehaviour>().Where(static mark => !mark.IsDestroyed)];

    /// <summary>
    /// The outpost must be mapped first, or its count of 0 at the end would prove nothing.
    /// </summary>
    [Fact]
    public void ZoomingOutToTheFarthestLayer_ClearsAllButTheCastles_AndRefreshesThemAroundTheCamerasCentre()
    {
        SiteRecords.Put(Managers, "outpost", 1, Away + new Hex(2, 0));
        _game.RunUntil(() => Spawner!.Outpost!.Container.MappedCount == 1, 20);
        Managers.CastleManager.Upsert([SiteRecords.Castle(7, Away + new Hex(3, 3))]);
        Managers.Shout();

        // No frame runs between storing the castle and the checks, so its view has to appear
        // within the calls themselves, not on a later frame.
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);

        Assert.Equal(0, Spawner!.Outpost!.Container.MappedCount);
        Assert.NotNull(Spawner.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(7)!));
    }

    // The tag's texts are 24 high in the template; the zoom scales them by 1.3 times the rate, between 0.7 and 1.
    [Theory]
    [InlineData(0.5f, 16.8f)]
    [InlineData(0.6f, 18.72f)]
    [InlineData(1f, 24f)]
    public void ACastlesTag_ScalesItsTextsWithTheMapZoom(float zoomRate, float fontSize)
    {
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8, Hex = Away + new Hex(2, 2), UserInstanceId = SiteRecords.Owner, Level = 2 }]);
        Managers.Shout();
        // The tag opens some frames after the record arrives, and the zoom change is raised only
        // once it is there to hear it.
        Assert.True(_game.RunUntil(() => UiSystem.Instance!.All.OfType<FieldCastleTag>().Any(static tag => tag.IsOpen), 20));
        var tag = UiSystem.Instance!.All.OfType<FieldCastleTag>().First(static t => t.IsOpen);

        // At 0.5 the scale is 0.65, raised to 0.7, so 24 becomes 16.8; at 0.6 it is 0.78, giving
        // 18.72; at 1 it is 1.3, cut to 1, so 24 stays.
        GameStateHelper.FieldZoomChanged(zoomRate);

        Assert.Equal(fontSize, tag.Find<Engine.UI.TextLabel>(MapSiteTemplates.NameText)!.FontSize, 3);
        Assert.Equal(fontSize, tag.Find<Engine.UI.TextLabel>(MapSiteTemplates.LevelText)!.FontSize, 3);
    }

    /// <summary>
    /// One view is followed through the layer change: near, the name tag shows and the alliance
    /// mark does not; in Layer3 they swap. The view is fetched once, so the later checks also need
    /// the castle to keep it across the change.
    /// </summary>
    [Fact]
    public void ACastleInView_WearsItsNameTagNear_ItsAllianceMarkFar_AndItsShieldWhileUp()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8200, AllianceInstanceId = 31, AllianceCode = "A31", NickName = "Lord 8200" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8, Hex = Away + new Hex(2, 2), UserInstanceId = 8200, Level = 2, ShieldExpireTime = SiteRecords.Later }]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!) is not null, 20));
        var view = Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!)!;

        Assert.True(view.SceneObject.GetComponent<ShieldEffectBehaviour>()!.Playing);
        Assert.True(UiSystem.Instance!.IsVisible<FieldCastleTag>(view));
        Assert.False(UiSystem.Instance.IsVisible<FieldAllianceMark>(view));

        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer3);

        Assert.False(UiSystem.Instance.IsVisible<FieldCastleTag>(view));
        Assert.True(UiSystem.Instance.IsVisible<FieldAllianceMark>(view));
    }

    /// <summary>
    /// Holds on to one tag through both updates, so the new texts must reach the window already
    /// open rather than a replacement.
    /// </summary>
    [Fact]
    public void ACastlesNameTag_FollowsItsOwnersRenameAndTheCastlesLevel()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8200, AllianceInstanceId = 31, AllianceCode = "A31", NickName = "Lord 8200" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8, Hex = Away + new Hex(2, 2), UserInstanceId = 8200, Level = 2 }]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!) is not null, 20));
        var view = Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!)!;
        // Matched by reference to the view it belongs to; Single also fails the test if the castle
        // has no tag or two.
        var tag = UiSystem.Instance!.All.OfType<FieldCastleTag>().Single(window => ReferenceEquals(window.Buddy, view));
        // One frame lets the tag write its texts before they are read.
        _game.Host.Step();
        Assert.Equal(("2", "[A31] Lord 8200"), Shown(tag));

        // This record names no alliance, so the name loses its prefix too: "[A31] Lord 8200"
        // becomes "Renamed".
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8200, NickName = "Renamed" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8, Hex = Away + new Hex(2, 2), UserInstanceId = 8200, Level = 3 }]);
        Managers.Shout();
        _game.Host.Step();

        Assert.Equal(("3", "Renamed"), Shown(tag));
    }

    // Teal for the player's alliance, white for anyone else; the name text itself stays the same throughout.
    [Fact]
    public void ACastlesNameTag_TakesTheAllianceColour_WhenThePlayerOrTheOwnerJoinsOrLeaves()
    {
        var teal = new Engine.Graphics.Color(92f / 255f, 253f / 255f, 221f / 255f);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8200, AllianceInstanceId = 31, AllianceCode = "A31", NickName = "Lord 8200" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8, Hex = Away + new Hex(2, 2), UserInstanceId = 8200, Level = 2 }]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!) is not null, 20));
        var view = Spawner!.Castle!.Container.Find(Managers.CastleManager.FindByInstanceId(8)!)!;
        var tag = UiSystem.Instance!.All.OfType<FieldCastleTag>().Single(window => ReferenceEquals(window.Buddy, view));
        _game.Host.Step();
        // The player has joined no alliance yet, so this first reading is the colour of an
        // outsider's castle.
        var outside = NameColour(tag);

        SetMyAlliance(31);
        var joined = NameColour(tag);
        SetMyAlliance(0);
        var left = NameColour(tag);
        // The player rejoins 31 first, so the name is teal again and the white read at the end can
        // come only from the owner's move to 32. The owner's code stays "A31" although the id
        // changes, which keeps the text the same and shows that the colour goes by the id.
        SetMyAlliance(31);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8200, AllianceInstanceId = 32, AllianceCode = "A31", NickName = "Lord 8200" }]);
        Managers.Shout();
        _game.Host.Step();
        var ownerMoved = NameColour(tag);

        Assert.Equal((Engine.Graphics.Color.White, teal, Engine.Graphics.Color.White, Engine.Graphics.Color.White), (outside, joined, left, ownerMoved));
        Assert.Equal("[A31] Lord 8200", Shown(tag).Name);
    }

    /// <summary>
    /// Stores the local user's record with the given alliance id, 0 standing for none, and runs a
    /// frame so that the tag's colour is up to date when the caller reads it.
    /// </summary>
    private void SetMyAlliance(long alliance)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, AllianceInstanceId = alliance }]);
        Managers.Shout();
        _game.Host.Step();
    }

    private static Engine.Graphics.Color NameColour(FieldCastleTag tag) => tag.Find<Engine.UI.TextLabel>(MapSiteTemplates.NameText)!.Color;

    private static (string Level, string Name) Shown(FieldCastleTag tag) =>
        (tag.Find<Engine.UI.TextLabel>(MapSiteTemplates.LevelText)!.Text, tag.Find<Engine.UI.TextLabel>(MapSiteTemplates.NameText)!.Text);

    // The developer switches, which read as on only in the editor: a refresh shows every tile of the view box at zoom 1
    // (15 by 15 tiles about the camera's centre at 200, 200, a row further north than south) marked, its overlay as
    // the overlay switch stands, and turns itself off again; the overlay switch attaches and detaches the marks'
    // overlay; the off switch takes the marks away and turns itself off.
    [Fact]
    public void TheTileDebugSwitches_MarkTheTilesAroundTheCamera_AndTakeTheMarksAway()
    {
        // Set before the switches are touched, since they read as on only in the editor.
        _game.Facts.IsEditor = true;
        FieldCameraBehaviour.SetZoom(1f);
        _game.Host.StepFrames(2);

        // No frame runs before the results are read, so the marks must be laid and the switch
        // turned off within this call.
        Configuration.SetDebugFlag(TilesRootBehaviour.RefreshFlag, true);
        var refreshed = (Marks().Count, Marks().Count(static m => m.OverlayAttached), Configuration.GetDebugFlag(TilesRootBehaviour.RefreshFlag));
        // Copied into a set now, because the off switch further down removes the marks these tiles
        // are read from.
        var marked = Marks().Select(static m => m.Tile!.Hex).ToHashSet();
        Configuration.SetDebugFlag(TilesRootBehaviour.OverlayFlag, true);
        var attached = Marks().Count(static m => m.OverlayAttached);
        Configuration.SetDebugFlag(TilesRootBehaviour.OverlayFlag, false);
        var detached = Marks().Count(static m => m.OverlayAttached);
        Configuration.SetDebugFlag(TilesRootBehaviour.OffFlag, true);
        // The marks are counted after one more frame, unlike the earlier readings, which follow
        // their switch directly.
        _game.Host.StepFrames(1);

        Assert.Equal((225, 0, false), refreshed);
        // x runs from 193 to 207, seven to either side of 200; y runs from 194 to 208, six below
        // and eight above. That makes 15 x 15 = 225 tiles.
        var box = Enumerable.Range(193, 15).SelectMany(static x => Enumerable.Range(194, 15).Select(y => new Hex(x, y)));
        Assert.True(marked.SetEquals(box), "the marks are not the 15 by 15 tiles of the view box");
        Assert.Equal((225, 0), (attached, detached));
        // Only the marks go: the 225 tiles themselves stay shown.
        Assert.Equal((0, 225, false), (Marks().Count, Tiles.Shown.Count, Configuration.GetDebugFlag(TilesRootBehaviour.OffFlag)));
    }

    /// <summary>
    /// The tile is selected twice on purpose: the second call must reuse the first one's view and
    /// window.
    /// </summary>
    [Fact]
    public void ASelectedBareTile_GetsOneObjectAndOneWindow_WhichGoOnceAMoveEndsFarFromIt()
    {
        var tile = Managers.TileManager.FindByHex(Away + new Hex(1, 1));

        KingdomObjectSelectionHelper.Select(tile);
        KingdomObjectSelectionHelper.Select(tile);

        Assert.Single(Tiles.Shown, view => ReferenceEquals(view.Tile, tile));
        // Counts windows active in the hierarchy, so one that is closed but still listed does not
        // matter.
        Assert.Single(UiSystem.Instance!.All.OfType<EmptyTileInfo>(), window => window.SceneObject.ActiveInHierarchy);
        // One tap, one panel: the popup offers the bookmark and the share itself.
        Assert.Equal([nameof(EmptyTileInfo)], UiSystem.Instance!.All.Where(static w => w.Buddy is TileBehaviour && w.SceneObject.ActiveInHierarchy).Select(static w => w.GetType().Name));

        // 400 tiles away along both axes, far outside any view around the selected tile.
        FieldCameraBehaviour.MoveImmediately(new Hex(600, 600).World3D.ToEngineForm());
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == new Hex(600, 600), 20));
        // Raised by hand once the camera has arrived. The tile's view goes with it, yet the helper
        // still remembers the tile as last selected.
        GameStateHelper.EndMoveField();

        Assert.Empty(Tiles.Shown);
        Assert.Same(tile, KingdomObjectSelectionHelper.LastSelectedTile);
    }
}
