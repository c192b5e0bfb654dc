using Core;
using Engine.Objects;
using Engine.Templates;
using EngineHelper;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.DecorationMap;

namespace Varnis.Client;

/// <summary>
/// Keeps pooled decorations on the tiles around the camera where no map object stands. A decoration taken away
/// is hidden and given back to its kind's pool, so the pools stop growing once they cover a view. Those that go
/// leave at once; those that come are shown at most <see cref="TakesPerFrame"/> a frame, so a camera crossing into
/// new blocks does not stall the frame that crosses.
/// </summary>
public sealed class DecoratorsRootBehaviour : Behaviour, IMapViewMaker
{
    public const string TemplateRoot = "models/map/decorations/";

    public const int TakesPerFrame = 12;

    private const int PoolChunk = 8;
    private const float UpdateLineDistance = 2f;

    private readonly Dictionary<DecorationType, ObjectPool<SceneObject>> _pools = [];
    private readonly Dictionary<Hex, Entity> _all = [];
    private readonly Dictionary<Hex, Entity> _visible = [];
    private readonly List<Hex> _leaving = [];
    private readonly List<(Hex Hex, DecorationType Decoration)> _coming = [];
    private int _nextComing;
    private readonly List<Subscription> _hub = [];
    private Subscription? _moveEnd;
    private Subscription? _gridAdd;
    private Hex _previousCenter;

    /// <summary>The tiles whose decoration is shown now.</summary>
    public IReadOnlyCollection<Hex> VisibleHices => _visible.Keys;

    /// <summary>The decorations around the last centre still waiting to be shown in a later frame.</summary>
    public int Waiting => _coming.Count - _nextComing;

    public bool MakingViews => Waiting > 0;

    /// <summary>The decoration objects made so far, over every kind.</summary>
    public int PooledCount => _pools.Values.Sum(static pool => pool.Count);

    /// <summary>The template path of a kind; none has no template.</summary>
    public static string TemplatePath(DecorationType kind) =>
        kind == DecorationType.None ? throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not Defined Type") : TemplateRoot + kind.ToString().ToLowerInvariant();

    /// <summary>Brings the decorations around the centre up to date: gone where they can no longer show, new where they can.</summary>
    public void UpdateAround(Hex center)
    {
        _leaving.Clear();
        foreach (var (hex, entity) in _visible)
        {
            if (!CanShow(hex))
            {
                GiveBack(entity);
                _leaving.Add(hex);
            }
        }

        foreach (var hex in _leaving)
        {
            _visible.Remove(hex);
        }

        // What still waited for an earlier centre is listed again only when this centre wants it too.
        _coming.Clear();
        _nextComing = 0;
        foreach (var entry in GetDecorations(center.X, center.Y))
        {
            if (!_visible.ContainsKey(entry.Hex) && !GridIndexer.Has(entry.Hex))
            {
                _coming.Add(entry);
            }
        }

        ShowComing();
    }

    protected override void Update()
    {
        if (Waiting > 0)
        {
            ShowComing();
        }
    }

    protected override void OnEnable()
    {
        ListenToHub();
        Listen(GameStateHelper.RestartEvent, () =>
        {
            Clear();
            ListenToHub();
        });
    }

    // A tile may have been shown or taken by a map object since it was listed.
    private void ShowComing()
    {
        var end = Math.Min(_coming.Count, _nextComing + TakesPerFrame);
        for (; _nextComing < end; _nextComing++)
        {
            var (hex, decoration) = _coming[_nextComing];
            if (_visible.ContainsKey(hex) || GridIndexer.Has(hex))
            {
                continue;
            }

            if (!_all.TryGetValue(hex, out var entity))
            {
                entity = new Entity(decoration);
                _all[hex] = entity;
            }

            entity.Object = Take(decoration, hex);
            _visible[hex] = entity;
        }

        if (_nextComing == _coming.Count)
        {
            _coming.Clear();
            _nextComing = 0;
        }
    }

    private static bool CanShow(Hex hex) => !GridIndexer.Has(hex) && FieldCameraBehaviour.CanLook(hex);

    private void ListenToHub()
    {
        foreach (var subscription in _hub)
        {
            subscription.Dispose();
        }

        _hub.Clear();
        ListenToMovesAndSites();
        _hub.Add(Listen(GameStateHelper.SceneChangeStartEvent, OnSceneChangeStart));
        _hub.Add(Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (subScene is FieldSubScene)
            {
                UpdateAround(FieldCameraBehaviour.ScreenCenter);
            }
        }));
        _hub.Add(Listen(GameStateHelper.ViewLayerChangeEndEvent, OnViewLayerChangeEnd));
        _hub.Add(Listen(GameStateHelper.ChangeFieldCameraCenterEvent, (_, current, _, _) =>
        {
            if (Hex.GetLineDistance(current, _previousCenter) > UpdateLineDistance)
            {
                _previousCenter = current;
                UpdateAround(current);
            }
        }));
    }

    private void ListenToMovesAndSites()
    {
        _moveEnd?.Dispose();
        _gridAdd?.Dispose();
        _moveEnd = Listen(GameStateHelper.FieldMoveEndEvent, (center, _) => UpdateAround(center));
        _gridAdd = Listen<Action<Hex, object>>(h => GridIndexer.OnAdd += h, h => GridIndexer.OnAdd -= h, OnGridAdd);
    }

    private void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        _moveEnd?.Dispose();
        _gridAdd?.Dispose();
        if (layer == ViewLayerType.Layer3)
        {
            Clear();
            return;
        }

        UpdateAround(FieldCameraBehaviour.ScreenCenter);
        ListenToMovesAndSites();
    }

    private void OnGridAdd(Hex hex, object o)
    {
        if (_visible.Remove(hex, out var entity))
        {
            GiveBack(entity);
        }
    }

    private void OnSceneChangeStart(Scene scene)
    {
        if (scene is not LoginSecondScene)
        {
            return;
        }

        Clear();
        foreach (var pool in _pools.Values)
        {
            pool.Clear();
        }

        _pools.Clear();
    }

    private void Clear()
    {
        _coming.Clear();
        _nextComing = 0;
        foreach (var entity in _visible.Values)
        {
            GiveBack(entity);
        }

        _visible.Clear();
    }

    private SceneObject Take(DecorationType kind, Hex hex)
    {
        var taken = PoolOf(kind).GetObject();
        taken.Position = hex.World3D.ToEngineForm();
        taken.SetActive(true);
        return taken;
    }

    private ObjectPool<SceneObject> PoolOf(DecorationType kind)
    {
        if (!_pools.TryGetValue(kind, out var pool))
        {
            pool = NewPool(kind);
            _pools[kind] = pool;
        }

        return pool;
    }

    // A method of its own: the compiler makes a closure's captures at the entry of the method that holds it, so in
    // PoolOf it was made at every take.
    private ObjectPool<SceneObject> NewPool(DecorationType kind)
    {
        var path = TemplatePath(kind);
        return new ObjectPool<SceneObject>(() => NewDecoration(path), static o => o.Destroy(), PoolChunk);
    }

    private SceneObject NewDecoration(string path)
    {
        var made = TemplateRegistry.Instantiate(path, SceneObject) ?? new SceneObject(path, SceneObject);
        made.SetActive(false);
        return made;
    }

    private void GiveBack(Entity entity)
    {
        if (entity.Object is not { } shown)
        {
            return;
        }

        entity.Object = null;
        if (shown.IsDestroyed || !_pools.TryGetValue(entity.Decoration, out var pool))
        {
            return;
        }

        shown.SetActive(false);
        pool.ReleaseObject(shown);
    }

    private sealed class Entity(DecorationType decoration)
    {
        public DecorationType Decoration { get; } = decoration;

        public SceneObject? Object { get; set; }
    }
}
