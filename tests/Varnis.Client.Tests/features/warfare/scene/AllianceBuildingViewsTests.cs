/*
 * Runs the field map in a hosted game and checks that alliance building records become views with
 * the right model, overlay, flag, tag and windows. The constructor enters the city, loads sample
 * rows, upserts the player's user, alliances, castle and mark, then opens the field scene and
 * centres the camera. Most tests go through Put, which feeds a record and shouts it, then Wait,
 * which steps the game until the root has a view for it. Views load their parts over later frames,
 * so assertions on those parts come after a further RunUntil. xUnit builds a new instance, and so
 * a new game, for each test case.
 */
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.Tests.Features.Kingdom;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Scene;

/// <summary>
/// Alliance buildings on the map around tile (300, 300) for the player (alliance 50, with a mark): the sample rows 1
/// (the fortress, medium, length 10), 2 (the tower, small, length 4) and 9999 (the altar).
/// </summary>
public sealed class AllianceBuildingViewsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long MyAlliance = 50;
    private const long Other = 60;
    private static readonly Hex Tile = new(300, 300);
    private readonly GameHost _game = new();

    public AllianceBuildingViewsTests()
    {
        _game.EnterCity();
        // The building rows have to be in the cache before a test puts a building, because records
        // refer to them only by DataKey.
        CityWindowsHost.Sample(DataManager.Instance!.DataCaches.AllianceBuilding, "AllianceBuildingList.xml");
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me", AllianceInstanceId = MyAlliance }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, Name = "Wolves", Code = "WLF" }, new AllianceDataRecord { AllianceInstanceId = Other, Name = "Bears", Code = "BRS" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(340, 340), Level = 5 }]);
        Managers.AllianceMarkManager.Upsert([new AllianceMarkDataRecord { InstanceId = 1, AllianceInstanceId = MyAlliance, BannerDataKey = 1, EmblemDataKey = 1 }]);
        Managers.Shout();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        // Activating the sub scene takes effect over later frames, so setup steps the game until
        // both the scene and its buildings root exist. Later code relies on this when it writes
        // Root!.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene && Root is not null));
        FieldCameraBehaviour.MoveImmediately(Tile.World3D.ToEngineForm());
        _game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Tile, 20);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up in the scene on each read rather than kept, so it is null until the field scene
    /// has made the root.
    /// </summary>
    private static AllianceBuildingsRootBehaviour? Root => SceneObject.FindFirstOfType<AllianceBuildingsRootBehaviour>();

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void A_built_fortress_in_sight_gets_floor_model_ally_overlay_flag_and_tag_and_a_far_one_none()
    {
        var fortress = Put(Record(1, 1, MyAlliance, new Hex(303, 302)));
        var far = Put(Record(2, 1, MyAlliance, new Hex(360, 360)));

        var view = Wait(fortress);
        // The root can find a view before its parts have loaded, so the three parts are awaited
        // together before their names and scales are read.
        Assert.True(_game.RunUntil(() => view.Floor is not null && view.DomainSight is not null && view.Flag is not null));
        Assert.EndsWith(":1", view.SceneObject.Name, StringComparison.Ordinal);
        Assert.Equal(TeamType.Ally, view.TeamType);
        Assert.StartsWith("domain_sight_ally", view.DomainSight!.Name, StringComparison.Ordinal);
        // The scale applies to x and y only: 12 * 1.17 is 14.04 for this medium building, against
        // 4 * 1.17 = 4.68 for the small one in the next test.
        Assert.Equal(new System.Numerics.Vector3(12 * 1.17f, 12 * 1.17f, 1f), view.DomainSight.LocalScale);
        Assert.True(UiSystem.Instance!.IsVisible<FieldAllianceBuildingTag>(view));
        // Asked last on purpose: the near building is fully loaded by now, so a missing view for
        // (360, 360) is not just a matter of asking too early.
        Assert.Null(Root!.Find(far));
    }

    [Fact]
    public void A_construction_finishing_while_shown_swaps_to_the_built_model_with_its_flag_and_plays_the_effect_once()
    {
        var record = Record(1, 2, MyAlliance, new Hex(301, 301), built: false);
        var tower = Put(record);
        var view = Wait(tower);
        Assert.True(_game.RunUntil(() => view.DomainSight is not null));
        Assert.StartsWith("construction_small", view.Model!.Name, StringComparison.Ordinal);
        Assert.Null(view.Flag);
        Assert.Equal(new System.Numerics.Vector3(4 * 1.17f, 4 * 1.17f, 1f), view.DomainSight!.LocalScale);

        // Same id and tile as the unfinished record, so this upsert updates the building already
        // shown instead of adding a second one.
        var built = Record(1, 2, MyAlliance, new Hex(301, 301));
        Put(built);
        // The second upsert brings no change from unbuilt to built, so it must not start the
        // effect again.
        Put(built);

        // The effect closes itself once played, so each frame's effects are gathered; the flag comes after two loads
        // in a row (the model's, then its own), by when the effect's one load has long arrived.
        var effects = new HashSet<EffectInPlay>();
        Assert.True(_game.RunUntil(() =>
        {
            // The predicate collects as a side effect of polling. The set holds instances, so one
            // effect seen on several frames counts once, while a second effect object would make
            // the final Single fail.
            effects.UnionWith(SceneObject.FindAllOfType<EffectInPlay>(true).Where(static e => e.SceneObject.Name.StartsWith("fx_bg_fort_spawn_02", StringComparison.Ordinal)));
            return view.Flag is not null;
        }));
        Assert.StartsWith("tower", view.Model!.Name, StringComparison.Ordinal);
        Assert.Single(effects);
    }

    [Fact]
    public void Leaving_the_alliance_turns_the_overlay_on_the_next_upsert_and_the_oldest_overlay_draws_on_top()
    {
        // The two differ by 60 seconds of creation time. The earlier one must get sorting order 1
        // and the later one 0, which puts the older overlay on top.
        var older = Put(Record(1, 2, MyAlliance, new Hex(301, 301), created: 0));
        var newer = Put(Record(2, 2, MyAlliance, new Hex(303, 301), created: 60));
        var (oldView, newView) = (Wait(older), Wait(newer));
        Assert.True(_game.RunUntil(() => oldView.DomainSight is not null && newView.DomainSight is not null));
        Assert.Equal((1, 0), (Order(oldView), Order(newView)));

        // Leaves AllianceInstanceId out, so the player now belongs to no alliance. Nothing is
        // shouted here; the Put that follows does the shouting and also supplies the building
        // upsert on which the shown views turn.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "Me" }]);
        Put(Record(3, 2, Other, new Hex(320, 320)));

        Assert.True(_game.RunUntil(() => oldView.DomainSight?.Name.StartsWith("domain_sight_enemy", StringComparison.Ordinal) == true));
        // For a player without an alliance the team is Neutrality, although the overlay used is
        // the enemy one. The two are separate results and must not be merged into one check.
        Assert.Equal(TeamType.Neutrality, newView.TeamType);
    }

    [Theory]
    [InlineData(9999L, true)]
    [InlineData(1L, false)]
    public void Selecting_the_altar_opens_its_focus_menu_and_any_other_building_its_information(long key, bool altar)
    {
        var building = Put(Record(1, key, MyAlliance, new Hex(303, 302)));
        var view = Wait(building);

        KingdomObjectSelectionHelper.Select(building);
        _game.Host.StepFrames(3);

        // Selecting also stores the building in the shared UI parameters, and it must be the very
        // same object, not an equal copy.
        Assert.Same(building, UiParameterContainer.AllianceBuilding);
        Assert.True(UiSystem.Instance!.IsVisible<FocusMenuDetailAllianceBuilding>(view));
        Assert.Equal(altar, UiSystem.Instance.IsVisible<FocusMenuAltarOfBlood>(view));
        Assert.Equal(!altar, UiSystem.Instance.IsVisible<AllianceBuildingInfo>(view));

        KingdomObjectSelectionHelper.Deselect(building);
        _game.Host.StepFrames(2);
        Assert.False(UiSystem.Instance.IsVisible<AllianceBuildingInfo>(view));
        Assert.False(UiSystem.Instance.IsVisible<FocusMenuAltarOfBlood>(view));
    }

    [Fact]
    public void Zooming_out_removes_the_views_and_zooming_back_in_makes_them_again_with_the_selection_restored()
    {
        var building = Put(Record(1, 1, MyAlliance, new Hex(303, 302)));
        Wait(building);
        KingdomObjectSelectionHelper.Select(building);
        _game.Host.StepFrames(2);

        Zoom(ViewLayerType.Layer2);
        _game.Host.StepFrames(2);
        // Only the views go when the layer changes. The building stays selected in the model,
        // which is what the last assertion depends on.
        Assert.Empty(Root!.Shown);

        Zoom(ViewLayerType.Layer1);
        var again = Wait(building);
        // Select is not called again after zooming in, so the new view must take its selected
        // state from the building.
        Assert.True(again.SelectEffect.SelectionListener.Selected);
    }

    [Fact]
    public void A_pooled_view_reused_for_another_building_no_longer_hears_the_first_ones_events()
    {
        var first = Put(Record(1, 2, MyAlliance, new Hex(301, 301)));
        var view = Wait(first);
        // Removal arrives as an upsert of the same id with Deleted set. Put is not used, since it
        // expects to find the building afterwards.
        Managers.AllianceBuildingManager.Upsert([Record(1, 2, MyAlliance, new Hex(301, 301), deleted: true)]);
        Managers.Shout();
        _game.Host.StepFrames(2);
        var second = Put(Record(2, 2, Other, new Hex(302, 301)));
        var reused = Wait(second);
        // Proves that the pool handed back the same object. Without this the closing assertion
        // would pass trivially on a fresh view.
        Assert.Same(view, reused);

        // Raises the event on the removed building itself. A view still subscribed to it would
        // open the information window.
        first.Select();
        _game.Host.StepFrames(2);

        Assert.False(UiSystem.Instance!.IsVisible<AllianceBuildingInfo>(reused));
    }

    [Fact]
    public void The_territory_painter_marks_each_placeable_tile_once_and_a_new_set_clears_the_old_marks()
    {
        var parent = new SceneObject("territory_parent");
        // One tile is listed twice, so three entries must come down to two distinct tiles.
        var tiles = new[] { new Hex(300, 300), new Hex(301, 300), new Hex(300, 300) };
        var painter = TerritoryBehaviour.CreateNew(AllianceBuildingBehaviour.AllyDomainSightPath, parent, tiles);
        Assert.True(_game.RunUntil(() => !painter.SceneObject.GetComponent<BackgroundWorker>()!.Working && painter.Hices.Count == 2));
        // The expected number is worked out from the terrain itself, so the test does not assume
        // that these tiles are placeable.
        var placeable = tiles.Distinct().Count(TerrainMap.IsPlaceable);
        Assert.Equal(placeable, painter.Markers.Count);

        painter.Hices = [new Hex(302, 300)];
        Assert.True(_game.RunUntil(() => !painter.SceneObject.GetComponent<BackgroundWorker>()!.Working));
        // Expects 1 or 0 depending on the terrain. Marks left from the first set would push the
        // count above that.
        Assert.Equal(TerrainMap.IsPlaceable(new Hex(302, 300)) ? 1 : 0, painter.Markers.Count);
    }

    /// <summary>
    /// Needs a loaded overlay, so callers wait for DomainSight first.
    /// </summary>
    private static int Order(AllianceBuildingBehaviour view) => view.DomainSight!.GetComponentsInChildren<Renderer>(true).First().SortingOrder;

    /// <summary>
    /// Sets the layer on the rig and then signals the end of the change, in that order, so that
    /// listeners run with the new layer in place.
    /// </summary>
    private static void Zoom(ViewLayerType layer)
    {
        FieldRig.MainZoom.ViewLayer = layer;
        GameStateHelper.EndChangeViewLayer(layer);
    }

    /// <summary>
    /// Defaults describe a finished, live building. The created argument is an offset in seconds
    /// from a fixed time, so 60 means one minute younger than 0, whatever the clock says.
    /// </summary>
    private static AllianceBuildingDataRecord Record(long id, long key, long alliance, Hex hex, bool built = true, bool deleted = false, int created = 0) => new()
    {
        InstanceId = id,
        DataKey = key,
        AllianceInstanceId = alliance,
        Hex = hex,
        Built = built,
        Deleted = deleted,
        Durability = 100,
        CreateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(created),
    };

    /// <summary>
    /// Returns the manager's own object for the id, so putting a second record with the same id
    /// changes a building that tests already hold.
    /// </summary>
    private AllianceBuilding Put(AllianceBuildingDataRecord record)
    {
        Managers.AllianceBuildingManager.Upsert([record]);
        Managers.Shout();
        return Managers.AllianceBuildingManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Fails with the building's id if no view comes in time. A found view may still lack its
    /// model, overlay or flag.
    /// </summary>
    private AllianceBuildingBehaviour Wait(AllianceBuilding building)
    {
        Assert.True(_game.RunUntil(() => Root!.Find(building) is not null), "no view for " + building.Record.InstanceId);
        return Root!.Find(building)!;
    }
}
