using System.Collections;
using Core;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The root of the objects of selected bare tiles: a tile gets an object from the pool when it is selected, and
/// loses it at the first move that ends with the tile out of the view box around the camera.
/// </summary>
public sealed class TilesRootBehaviour : Behaviour
{
    public const int Range = 15;
    public const string RefreshFlag = "tile_debug_refresh";
    public const string OverlayFlag = "tile_debug_overlay";
    public const string OffFlag = "tile_debug_off";

    /// <summary>How long one frame may spend telling shown tiles of the field before the rest waits for the next frame.</summary>
    public const double SubSceneBudgetSeconds = 0.030;

    private const int PoolChunk = 32;

    private readonly List<TileBehaviour> _shown = [];
    private readonly List<TileBehaviour> _leaving = [];
    private readonly List<Subscription> _hub = [];
    private ObjectPool<TileBehaviour>? _pool;
    private Hex _currentScreenCenter = new(0, 0);
    private Routine? _subSceneRoutine;

    public IReadOnlyList<TileBehaviour> Shown => _shown;

    /// <summary>The square of trunc(zoom × 15) tiles a side around the centre.</summary>
    public static bool InViewBox(Hex hex, Hex center, float zoomRate)
    {
        var width = (int)(zoomRate * Range);
        var left = center.X - (width / 2);
        var bottom = center.Y - (width / 2) + 1;
        return hex.X >= left && hex.X < left + width && hex.Y >= bottom && hex.Y < bottom + width;
    }

    protected override void Awake() =>
        _pool = new ObjectPool<TileBehaviour>(NewTile, static tile => tile.SceneObject.Destroy(), PoolChunk);

    protected override void OnEnable()
    {
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, ListenToHub);
        Listen<Action<Tile>>(h => KingdomObjectSelectionHelper.OnTileSelected += h, h => KingdomObjectSelectionHelper.OnTileSelected -= h, OnTileSelected);
        Listen<Action<string, bool>>(h => Configuration.OnDebugFlagChanged += h, h => Configuration.OnDebugFlagChanged -= h, OnDebugFlagChanged);
    }

    protected override void OnDisable()
    {
        if (_subSceneRoutine is { } routine)
        {
            StopRoutine(routine);
            _subSceneRoutine = null;
        }
    }

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.FieldMoveEndEvent, OnFieldMoveEnd));
        _hub.Add(Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged));
    }

    private void OnTileSelected(Tile tile) => Show(tile);

    // A tile already shown keeps its object; a new object takes the selection and focus its tile had before it.
    private void Show(Tile tile)
    {
        if (_shown.Exists(shown => ReferenceEquals(shown.Tile, tile)) || _pool is null)
        {
            return;
        }

        var view = _pool.GetObject();
        view.SceneObject.SetActive(true);
        view.Initialize(tile, GameManager.Required.Managers.TileManager.Logger.Reporter);
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedTile, tile))
        {
            tile.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedTile, tile))
        {
            tile.Focus();
        }

        _shown.Add(view);
    }

    private void OnFieldMoveEnd(Hex center, float zoomRate)
    {
        _currentScreenCenter = center;

        // Every move ends here: the list is kept and filled by a plain walk, so a move that leaves nothing costs nothing.
        _leaving.Clear();
        foreach (var view in _shown)
        {
            if (view.Tile is not { } tile || !InViewBox(tile.Hex, _currentScreenCenter, zoomRate))
            {
                _leaving.Add(view);
            }
        }

        if (_leaving.Count == 0)
        {
            return;
        }

        foreach (var view in _leaving)
        {
            FieldCameraBehaviour.DetachIfAttaching(view.SceneObject);
        }

        foreach (var view in _leaving)
        {
            view.SceneObject.GetComponent<TileDebugBehaviour>()?.Destroy();
            view.Release();
            view.SceneObject.SetActive(false);
            _pool?.ReleaseObject(view);
            _shown.Remove(view);
        }
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is not FieldSubScene)
        {
            return;
        }

        var center = FieldCameraBehaviour.ScreenCenter;
        var zoomRate = FieldCameraBehaviour.ZoomRate;
        var queue = new Queue<TileBehaviour>(_shown.Where(view => view.Tile is { } tile && InViewBox(tile.Hex, center, zoomRate)));
        _subSceneRoutine = StartRoutine(ChangeToFieldSubScene(queue));
    }

    // Spread over frames: no frame spends more than its budget on the shown tiles.
    private static IEnumerator ChangeToFieldSubScene(Queue<TileBehaviour> queue)
    {
        yield return null;
        var started = EngineTime.RealTimeSinceStartupAsDouble;
        while (queue.TryDequeue(out var view))
        {
            view.ChangeToFieldSubScene();
            if (EngineTime.RealTimeSinceStartupAsDouble - started > SubSceneBudgetSeconds)
            {
                yield return null;
                started = EngineTime.RealTimeSinceStartupAsDouble;
            }
        }
    }

    // The developer switches read as on only in the editor: a refresh shows every tile around the camera under the
    // overlay, the overlay switch attaches or detaches it, the off switch takes every tile out of it.
    private void OnDebugFlagChanged(string key, bool isOn)
    {
        switch (key)
        {
            case RefreshFlag when isOn:
                var center = FieldCameraBehaviour.ScreenCenter;
                foreach (var hex in Hex.GetRange(center, (int)(FieldCameraBehaviour.ZoomRate * Range), (int)(FieldCameraBehaviour.ZoomRate * Range)))
                {
                    if (GameManager.Required.Managers.TileManager.FindByIndex(hex.Index) is { } tile)
                    {
                        Show(tile);
                    }
                }

                MarkShown();
                Overlay(Configuration.GetDebugFlag(OverlayFlag));
                Configuration.SetDebugFlag(RefreshFlag, false);
                break;
            case OverlayFlag:
                if (isOn)
                {
                    MarkShown();
                }

                Overlay(isOn);
                break;
            case OffFlag when isOn:
                foreach (var view in _shown)
                {
                    view.SceneObject.GetComponent<TileDebugBehaviour>()?.Destroy();
                }

                Configuration.SetDebugFlag(OffFlag, false);
                break;
        }
    }

    private void MarkShown()
    {
        foreach (var view in _shown)
        {
            if (view.SceneObject.GetComponent<TileDebugBehaviour>() is null && view.Tile is { } tile)
            {
                view.SceneObject.AddComponent<TileDebugBehaviour>().Initialize(tile, GameManager.Required.Managers.TileManager.Logger.Reporter);
            }
        }
    }

    private void Overlay(bool attached)
    {
        foreach (var view in _shown)
        {
            if (view.SceneObject.GetComponent<TileDebugBehaviour>() is { } mark)
            {
                if (attached)
                {
                    mark.AttachOverlay();
                }
                else
                {
                    mark.DetachOverlay();
                }
            }
        }
    }

    private TileBehaviour NewTile()
    {
        var made = new SceneObject("Pooled", SceneObject);
        var view = made.AddComponent<TileBehaviour>();
        made.SetActive(false);
        return view;
    }
}
