using System.Numerics;
using Engine.Events;
using Engine.Inputs;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Shared.HexLibrary;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// What a player taps in the world: every building and movable slot of the city, and on the kingdom map one object
/// of each kind near the player's castle (the castle itself, another castle without a shield, an ally's castle, a
/// resource site, a monster, a stronghold, an outpost, an alliance building of each kind and side, a world boss and
/// its minion, marches on their ways and a bare tile). Each is aimed at by moving the camera over it first;
/// the tap counts only where the world itself, no window, is under the point. Besides the taps, a pinch past the
/// view's limit: out of the city, and on the map into the player's castle (over its gate, and over the castle); and,
/// for a start, a look from the map's widest view.
/// </summary>
public sealed class WorldTaps(Action<int> runFrames)
{
    private static readonly Hex[] TileOffsets = [new(3, 0), new(0, 3), new(-3, 0), new(0, -3), new(4, -2), new(-2, 4), new(5, 0), new(0, 5)];

    // The last two clear a flag over the thing's middle (a gathering march's is 40 high).
    private static readonly Vector2[] Beside = [Vector2.Zero, new(0, 12), new(12, 0), new(-12, 0), new(0, -12), new(0, 28), new(0, -28)];

    // Where on a city building's model a tap is tried, as shares of its ground plan: the middle first, then outward.
    private static readonly Vector2[] ModelPoints =
    [
        new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f),
        new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f),
    ];

    // Where on the screen a pinch is tried, as shares of its size: the middle first, then around it.
    private static readonly Vector2[] PinchPoints = [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    // A slow pinch goes on frame after frame until the place changes, for as long as a hand would: beyond a view's
    // limit the zoom damps each step the more the larger it is, so a brisk one stops short of the gate.
    private const int PinchFrames = 300;
    private const float PinchShare = 0.035f;
    private const float PinchNarrowest = 100f;

    // How long the widest view is looked at before the pinch back, and where it is made from the castle.
    private const int SettleOutThere = 30;

    // At most this many frames wait for the marches in view to have their objects.
    private const int MarchViewsFrames = 600;
    private static readonly Hex AwayFromTheGate = new(0, 8);

    // The drag that drops the city's focus: well past the event system's drag threshold.
    private static readonly int[] DropFocusPath = [1, 2, 3, 4, 3, 2, 1, 0, 0, 0];
    private const float DropFocusStep = 15f;

    private readonly List<RaycastResult> _hits = [];
    private Vector3? _cityCamera;
    private (Hex Centre, float Zoom)? _mapView;

    /// <summary>Keeps where the cameras look now and how near the map's is, for <see cref="Restore"/>.</summary>
    public void Remember()
    {
        _cityCamera = LobbyCameraBehaviour.Instance?.SceneObject.Position ?? _cityCamera;
        _mapView = SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene ? (FieldCameraBehaviour.ScreenCenter, FieldCameraBehaviour.ZoomRate) : _mapView;
    }

    /// <summary>
    /// Looks where the cameras looked when remembered, the map's as near as it was (a pinch out leaves it at the
    /// farthest layer, where marches and tags are hidden), so that what shows over the world stands where it stood then.
    /// </summary>
    public void Restore()
    {
        if (_cityCamera is { } city && LobbyCameraBehaviour.Instance is { } rig)
        {
            rig.SceneObject.Position = city;
        }

        if (_mapView is { } view && SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene)
        {
            if (FieldCameraBehaviour.ZoomRate != view.Zoom)
            {
                FieldCameraBehaviour.SetZoom(view.Zoom);
            }

            FieldCameraBehaviour.MoveImmediately(view.Centre.World3D.ToEngineForm());
        }

        runFrames(2);
    }

    /// <summary>
    /// On the map, pinches out to the widest view, whose farthest layer shows the alliances' marks over the castles,
    /// and back in (away from the castle's gate, which a pinch in would enter): only a gesture changes the layer. The
    /// map's objects are made anew out there, each another object than the one a place was known by, so a start does
    /// this before its rounds, not as one of their taps.
    /// </summary>
    public void LookFromTheWidestView()
    {
        if (SceneSystem.Instance?.Current?.ActiveSubScene is not FieldSubScene || My.Castle is not { } mine || AimForPinch(mine.Hex + AwayFromTheGate) is not { } at)
        {
            return;
        }

        Remember();
        Pinch(at, -1f);
        runFrames(SettleOutThere);
        Pinch(at, 1f);
        Restore();
    }

    /// <summary>
    /// Drags the view a little and back, as a player drops the focus of a building in the city or the selection of an
    /// object on the map: its menu, which the back key leaves open, would otherwise cover the object and its
    /// neighbours from the next tap.
    /// </summary>
    public void DropFocus()
    {
        if (SceneSystem.Instance?.Current?.ActiveSubScene is not (LobbySubScene or FieldSubScene) || AimAtTheWorld() is not { } at)
        {
            return;
        }

        InputState.Current.MoveMouse(at);
        InputState.Current.PressMouseButton();
        runFrames(1);
        // Out and back, held still before letting go, so that the view does not glide on; then the cameras look
        // where they looked before.
        foreach (var step in DropFocusPath)
        {
            InputState.Current.MoveMouse(at + new Vector2(step * DropFocusStep, 0f));
            runFrames(1);
        }

        InputState.Current.ReleaseMouseButton();
        runFrames(1);
        Restore();
    }

    /// <summary>The taps of the place the game shows: the city's or the map's, none elsewhere.</summary>
    public IEnumerable<ExplorerTap> Here()
    {
        var sub = SceneSystem.Instance?.Current?.ActiveSubScene;
        return sub switch
        {
            LobbySubScene => City(),
            FieldSubScene => Map(),
            _ => [],
        };
    }

    /// <summary>
    /// The city's buildings are tapped from the last: the buildings tapped first take the city's two workers with
    /// their level-ups, so two explorations of the city in opposite orders each see other buildings levelling up.
    /// </summary>
    public bool BuildingsFromTheLast { get; set; }

    private IEnumerable<ExplorerTap> City()
    {
        var buildings = SceneObject.FindAllOfType<BuildingBehaviour>().ToList();
        if (BuildingsFromTheLast)
        {
            buildings.Reverse();
        }

        foreach (var building in buildings)
        {
            var target = building.SceneObject;
            yield return new ExplorerTap("city/" + target.Name + StateOf(building.BuildingInLobby), () => AimInCity(target), NearTheStartOnly: true, Thing: "city/" + target.Name);
        }

        foreach (var slot in SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>())
        {
            var target = slot.SceneObject;
            yield return new ExplorerTap("city/" + target.Name + StateOf(slot.Building), () => AimInCity(target), NearTheStartOnly: true, Thing: "city/" + target.Name);
        }

        foreach (var place in ClosedGroupPlaces())
        {
            yield return new ExplorerTap("city/" + place.Name, () => AimInCity(place), NearTheStartOnly: true, Thing: "city/" + place.Name);
        }

        yield return new ExplorerTap("city/pinched out past the widest view", AimAtTheWorld, Gesture: at => Pinch(at, -1f));
    }

    // The placeholder models of the slot groups still closed, which the player taps to open them.
    private static IEnumerable<SceneObject> ClosedGroupPlaces() =>
        SceneObject.FindAllOfType<MovableBuildingLockedGroupBehaviour>().Select(static g => g.SceneObject.Name)
            .Concat(SceneObject.FindAllOfType<MovableBuildingSpoiledGroupBehaviour>().Select(static g => g.SceneObject.Name))
            .Select(SlotGroupPlaceholders.Find).OfType<SceneObject>();

    private IEnumerable<ExplorerTap> Map()
    {
        if (SceneObject.FindFirstOfType<KingdomEntitySpawner>() is not { } spawner || My.Castle is not { } mine)
        {
            yield break;
        }

        // The marches in view get their objects one a frame: the taps are chosen once every march has its own.
        var marchRoot = SceneObject.FindFirstOfType<HeroSquadsRootBehaviour>();
        for (var frame = 0; frame < MarchViewsFrames && marchRoot is { MakingViews: true }; frame++)
        {
            runFrames(1);
        }

        var home = mine.Hex;
        var castles = spawner.Castle?.Container.Behaviours.Where(static view => view.Castle is not null).ToList() ?? [];
        // The marches first, while they are still on their ways, the soonest home first. A march is tapped on its
        // troops' models, which take the tap, else where its moving actor stands; the march's own object stays behind.
        // Besides the nearest, another player's on its way and the player's own on its way out and home, whose menus
        // differ. A tap on a march over a castle or a site selects what stands there, so marches over bare tiles come
        // first.
        var marches = SceneObject.FindAllOfType<HeroSquadModels>().Where(static march => march.Valid && march.HeroSquad is not null && march.SceneObject.ActiveInHierarchy)
            .OrderBy(static march => GridIndexer.Has(FieldCameraBehaviour.TileAt(ModelsMiddle(march)))).ThenBy(march => Distance(march.BuddyPosition, home)).ToList();
        foreach (var (kind, seen) in new (string, HeroSquadModels?)[]
                 {
                     ("the player's march on its way home", marches.FirstOrDefault(static m => m.HeroSquad is { Mine: true, ScheduleCenter.Returning: true })),
                     ("another player's march on its way", marches.FirstOrDefault(static m => m.HeroSquad is { Mine: false, ScheduleCenter.Marching: true })),
                     ("the player's march on its way", marches.FirstOrDefault(static m => m.HeroSquad is { Mine: true, ScheduleCenter.Marching: true })),
                     ("a march", marches.MinBy(march => Distance(march.BuddyPosition, home))),
                 })
        {
            if (seen is not null)
            {
                yield return OnMap("map/" + kind, () => seen.Valid ? ModelsMiddle(seen) : null);
            }
        }

        if (castles.FirstOrDefault(view => view.Castle == mine) is { } own)
        {
            yield return OnMap("map/own castle", () => own.Castle?.CenterPosition);
        }

        // Another player's castle that may be attacked and scouted: a shield would turn every march away. An ally's
        // castle offers other actions (a cart, a reinforcement), so it is tapped too.
        if (Nearest(castles.Where(view => view.Castle != mine && view.Castle?.ActionCenter.Shield == false && My.GetTeamType(view.Castle) != TeamType.Ally), home) is { } other)
        {
            yield return OnMap("map/another castle", () => other.Castle?.CenterPosition);
        }

        if (Nearest(castles.Where(view => view.Castle != mine && My.GetTeamType(view.Castle) == TeamType.Ally), home) is { } ally)
        {
            yield return OnMap("map/an ally's castle", () => ally.Castle?.CenterPosition);
        }

        foreach (var (kind, views) in new (string, IEnumerable<Behaviour>?)[]
                 {
                     ("a resource site", spawner.Treasure?.Container.Behaviours),
                     ("a monster", spawner.MonsterSquad?.Container.Behaviours),
                     ("a stronghold", spawner.Stronghold?.Container.Behaviours),
                     ("an outpost", spawner.Outpost?.Container.Behaviours),
                 })
        {
            if (views is not null && Nearest(views, home) is { } view)
            {
                yield return OnMap("map/" + kind, () => view.SceneObject.IsAlive() ? view.SceneObject.Position : null);
            }
        }

        // The buildings of alliances, one of each kind and side: the player's alliance's offer other actions than another's.
        foreach (var building in SceneObject.FindAllOfType<AllianceBuildingBehaviour>().Where(static view => view.Valid && view.Value is not null && view.SceneObject.ActiveInHierarchy)
                     .GroupBy(static view => (view.Value!.Record.DataKey, view.TeamType)).Select(group => group.MinBy(view => Distance(view.SceneObject.Position, home))!))
        {
            yield return OnMap($"map/an alliance building ({building.Value!.Record.DataKey}, {building.TeamType})", () => building.Valid ? building.SceneObject.Position : null);
        }

        foreach (var (kind, views) in new (string, IEnumerable<Behaviour>)[]
                 {
                     ("a world boss", SceneObject.FindAllOfType<BossMonsterABehaviour>()),
                     ("a world boss's minion", SceneObject.FindAllOfType<BossMonsterAMinionBehaviour>()),
                 })
        {
            if (Nearest(views, home) is { } view)
            {
                yield return OnMap("map/" + kind, () => view.SceneObject.IsAlive() ? view.SceneObject.Position : null);
            }
        }

        // The site where the player's own march gathers: its menu is the player's, with the march's recall.
        if (spawner.Treasure?.Container.Behaviours.FirstOrDefault(static view => view.Valid && view.Treasure?.HeroSquadCenter.Active?.Mine == true) is { } gathering)
        {
            yield return OnMap("map/the player's gathering", () => gathering.Valid ? gathering.SceneObject.Position : null);
        }

        if (TileOffsets.Select(offset => home + offset).FirstOrDefault(static hex => !GridIndexer.Has(hex)) is { } bare && bare != default)
        {
            yield return OnMap("map/a bare tile", () => bare.World3D.ToEngineForm());
        }

        // Over the castle's gate the hole follows the zoom alone; beside it, it checks for the gate as it opens.
        yield return new ExplorerTap("map/pinched in past the nearest view over the castle's gate", () => AimForPinch(mine.FocusHex), Gesture: at => Pinch(at, 1f));
        if (BesideTheGate(mine.FocusHex) is { } beside)
        {
            yield return new ExplorerTap("map/pinched in past the nearest view beside the castle's gate", () => AimForPinch(beside), Gesture: at => Pinch(at, 1f));
        }
    }

    // The middle of the march's troops where their models take taps, else the actor's place.
    private static Vector3 ModelsMiddle(HeroSquadModels march) =>
        march.SceneObject.GetComponentInChildren<BoxCollider>() is { } box ? box.Bounds.Center : march.BuddyPosition;

    // A building is tapped again once it is in another state (unlocked, levelled up, levelling up, at work), for its
    // menus differ with it.
    private static string StateOf(SuperBuilding? building) =>
        building is null
            ? " (empty)"
            : $" (level {building.LevelCenter.Level}{(building.AsBuilding?.Locked == true ? ", locked" : string.Empty)}{(building.AsBuilding?.Unlockable == true ? ", to unlock" : string.Empty)}"
              + $"{(building.AsBuilding?.Scheduling == true ? ", levelling up" : string.Empty)}{(building.Working ? ", at work" : string.Empty)})";

    private static T? Nearest<T>(IEnumerable<T> views, Hex home)
        where T : Behaviour =>
        views.Where(static view => view.SceneObject.IsAlive() && view.SceneObject.ActiveInHierarchy).MinBy(view => Distance(view.SceneObject.Position, home));

    private static float Distance(Vector3 at, Hex home) => Vector3.Distance(at, home.World3D.ToEngineForm());

    private ExplorerTap OnMap(string key, Func<Vector3?> where) => new(key, () => AimOnMap(where), InWorld: true);

    // The camera is brought over the thing and the tap goes to its middle, or beside it where an icon over the thing
    // covers the middle.
    private Vector2? AimOnMap(Func<Vector3?> where)
    {
        if (where() is not { } first || SceneSystem.Instance?.Current?.ActiveSubScene is not FieldSubScene)
        {
            return null;
        }

        FieldCameraBehaviour.MoveImmediately(first);
        runFrames(2);
        if (where() is not { } at)
        {
            return null;
        }

        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(at);
        return Beside.Select(offset => OnTheWorld(new Vector2(screen.X, screen.Y) + offset)).FirstOrDefault(static point => point is not null);
    }

    // The camera is brought over the building and the tap goes to a point of its model that no icon or menu covers
    // and where the city's pick (the nearest model along the ray) finds this building, not a neighbour before it.
    private Vector2? AimInCity(SceneObject target)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy || LobbyCameraBehaviour.Instance is not { } rig)
        {
            return null;
        }

        rig.SceneObject.Position = target.Position;
        runFrames(2);
        if (LobbyCameraBehaviour.MainCamera is not { } camera)
        {
            return null;
        }

        if (target.GetComponentInChildren<ShapeRenderer>() is not { Enabled: true } shape)
        {
            var screen = camera.WorldToScreenPoint(target.Position);
            return OnTheWorld(new Vector2(screen.X, screen.Y));
        }

        var models = CityModels();
        var box = shape.Bounds;
        foreach (var share in ModelPoints)
        {
            var at = camera.WorldToScreenPoint(new Vector3(box.Min.X + (share.X * box.Size.X), box.Center.Y, box.Min.Z + (share.Y * box.Size.Z)));
            if (OnTheWorld(new Vector2(at.X, at.Y)) is { } point && PickedAt(camera, point, models) == shape)
            {
                return point;
            }
        }

        return null;
    }

    private static List<ShapeRenderer> CityModels() =>
    [
        .. SceneObject.FindAllOfType<BuildingBehaviour>().Select(static b => b.SceneObject)
            .Concat(SceneObject.FindAllOfType<MovableBuildingSlotBehaviour>().Select(static s => s.SceneObject))
            .Concat(ClosedGroupPlaces())
            .Where(static owner => owner.ActiveInHierarchy)
            .Select(static owner => owner.GetComponentInChildren<ShapeRenderer>())
            .OfType<ShapeRenderer>(),
    ];

    private static ShapeRenderer? PickedAt(Engine.World.Camera camera, Vector2 point, List<ShapeRenderer> models)
    {
        var ray = camera.ScreenPointToRay(point);
        var (nearest, best) = ((ShapeRenderer?)null, float.PositiveInfinity);
        foreach (var model in models)
        {
            if (RayBox.Distance(ray, model.Bounds) is { } distance && distance < best)
            {
                (nearest, best) = (model, distance);
            }
        }

        return nearest;
    }

    // A tile next to the gate that still counts as over it.
    private static Hex? BesideTheGate(Hex gate) =>
        new[] { gate.NeighborEast, gate.NeighborWest, gate.NeighborNorth, gate.NeighborSouth, gate.NeighborNorthEast, gate.NeighborNorthWest, gate.NeighborSouthEast, gate.NeighborSouthWest }
            .Where(tile => Varnis.Client.UI.MyCastleGateHoleByDrag.CentredOnGate(tile, gate)).Cast<Hex?>().FirstOrDefault();

    // The camera over the tile, then a point of the world to pinch at.
    private Vector2? AimForPinch(Hex tile)
    {
        if (SceneSystem.Instance?.Current?.ActiveSubScene is not FieldSubScene)
        {
            return null;
        }

        FieldCameraBehaviour.MoveImmediately(tile.World3D.ToEngineForm());
        runFrames(2);
        return AimAtTheWorld();
    }

    private Vector2? AimAtTheWorld() =>
        PinchPoints.Select(share => OnTheWorld(new Vector2(share.X * Screen.Width, share.Y * Screen.Height))).FirstOrDefault(static point => point is not null);

    // Two fingers about the point move apart (in) or together (out) a little each frame until the sub-scene changes
    // or the hand tires, then lift. A wheel would not do: its notches add up within one scroll, and the zoom damps
    // the growing steps beyond its limits to nothing.
    private void Pinch(Vector2 at, float direction)
    {
        var from = SceneSystem.Instance?.Current?.ActiveSubScene;
        var step = PinchShare * InputSystem.ScrollEntity;
        var gap = direction > 0f ? PinchNarrowest : PinchNarrowest + (PinchFrames * step);
        for (var i = 0; i < PinchFrames && SceneSystem.Instance?.Current?.ActiveSubScene == from; i++)
        {
            InputState.Current.SetTouches([new TouchPoint(0, at - new Vector2(gap / 2f, 0f)), new TouchPoint(1, at + new Vector2(gap / 2f, 0f))]);
            runFrames(1);
            gap += direction * step;
        }

        InputState.Current.SetTouches([]);
        runFrames(1);
    }

    // The surface that hands taps to the world is the topmost thing there: no window covers the point.
    private Vector2? OnTheWorld(Vector2 point)
    {
        EventSystem.Current?.RaycastAll(point, _hits);
        return _hits.Count > 0 && _hits[0].Target?.GetComponent<InputSystem>() is not null ? point : null;
    }
}
