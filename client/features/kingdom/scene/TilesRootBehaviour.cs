using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The root of the objects of selected bare tiles: a tile gets an object from the pool when it is selected, and
/// loses it at the first move that ends with the tile out of the view box around the camera.
/// </summary>
public sealed class TilesRootBehaviour : Behaviour
{
    public const int Range = 15;

    private const int PoolChunk = 32;

    private readonly List<TileBehaviour> _shown = [];
    private readonly List<TileBehaviour> _leaving = [];
    private readonly List<Subscription> _hub = [];
    private ObjectPool<TileBehaviour>? _pool;
    private Hex _currentScreenCenter = new(0, 0);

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
    }

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        _hub.Add(Listen(GameStateHelper.FieldMoveEndEvent, OnFieldMoveEnd));
    }

    private void OnTileSelected(Tile tile)
    {
        if (_shown.Exists(shown => ReferenceEquals(shown.Tile, tile)) || _pool is null)
        {
            return;
        }

        var view = _pool.GetObject();
        view.SceneObject.SetActive(true);
        view.Initialize(tile, GameManager.Instance?.Managers.TileManager.Logger.Reporter);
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
            view.Release();
            view.SceneObject.SetActive(false);
            _pool?.ReleaseObject(view);
            _shown.Remove(view);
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
