using Engine.Objects;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A painter that marks a set of tiles, one tile a worker step, with copies of a tile template; tiles the terrain
/// does not allow are left bare. Each run first takes away the marks of the run before.
/// </summary>
[RequireComponent(typeof(BackgroundWorker))]
public sealed class TerritoryBehaviour : Behaviour
{
    public const string ObjectName = "TerritoryBehaviour";

    private readonly Queue<Hex> _queue = new();
    private readonly HashSet<Hex> _queued = [];
    private readonly List<SceneObject> _markers = [];
    private Hex[] _hices = [];
    private SceneObject? _template;
    private BackgroundWorker? _worker;

    /// <summary>The marks made so far.</summary>
    public IReadOnlyList<SceneObject> Markers => _markers;

    /// <summary>The tiles to mark, each once; setting them queues the new ones and starts a run.</summary>
    public IReadOnlyList<Hex> Hices
    {
        get => _hices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _hices = [.. value.Distinct()];
            foreach (var hex in _hices)
            {
                if (_queued.Add(hex))
                {
                    _queue.Enqueue(hex);
                }
            }

            Worker?.RunAsync();
        }
    }

    /// <summary>A painter under the parent; it begins once its template has loaded, and stays empty without one.</summary>
    public static TerritoryBehaviour CreateNew(string templatePath, SceneObject parent, IReadOnlyList<Hex> hices)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(hices);
        var made = new SceneObject(ObjectName);
        made.SetParent(parent, false);
        var painter = made.AddComponent<TerritoryBehaviour>();
        SiteTemplates.Load(templatePath, template =>
        {
            if (template is null || painter.IsDestroyed)
            {
                return;
            }

            painter._template = template;
            painter.Hices = hices;
        });
        return painter;
    }

    private BackgroundWorker? Worker
    {
        get
        {
            if (_worker is null && SceneObject.GetComponent<BackgroundWorker>() is { } worker)
            {
                _worker = worker;
                worker.OnBegin += Begin;
                worker.OnDoing += Step;
                worker.OnCancel += Cancel;
            }

            return _template is null ? null : _worker;
        }
    }

    private void Begin()
    {
        foreach (var marker in _markers)
        {
            marker.Destroy();
        }

        _markers.Clear();
    }

    private void Step()
    {
        if (!_queue.TryDequeue(out var hex))
        {
            _queued.Clear();
            _worker?.CompleteAsync();
            return;
        }

        if (_template is not null && TerrainMap.IsPlaceable(hex))
        {
            var marker = SceneObject.Instantiate(_template, SceneObject);
            marker.Position = hex.World3D.ToEngineForm();
            _markers.Add(marker);
        }
    }

    private void Cancel()
    {
        _queue.Clear();
        _queued.Clear();
    }
}
