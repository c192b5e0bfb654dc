using System.Numerics;
using Engine.Objects;
using Varnis.Shared.HexLibrary;
using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// The outline of one territory: a border piece on every side of a tile of the set that faces a tile outside it,
/// drawn over frames by its background worker, one tile a step. A set given while a drawing runs is kept and drawn
/// next, so the outline shown always matches the last set given.
/// </summary>
[RequireComponent(typeof(BackgroundWorker))]
public sealed class BoundaryBehaviour : Behaviour
{
    private const int CellLimit = 1000;

    private static readonly (NeighborState Side, float Degrees)[] Sides =
        [(NeighborState.East, 0f), (NeighborState.West, 180f), (NeighborState.South, 90f), (NeighborState.North, -90f)];

    private readonly List<SceneObject> _pieces = [];
    private readonly Dictionary<(int X, int Y), NeighborState> _neighbors = [];
    private Hex[] _hices = [];
    private (int X, int Y) _minimum;
    private int _nextIndex;
    private bool _modified;
    private bool _redraw;
    private SceneObject? _side;
    private BackgroundWorker _worker = null!;

    /// <summary>The territory's tiles without repeats, in first-seen order; setting one redraws the outline.</summary>
    public IReadOnlyList<Hex> Hices
    {
        get => _hices;
        set
        {
            _hices = [.. value.Distinct()];
            if (!SceneObject.ActiveInHierarchy)
            {
                _modified = true;
            }
            else if (_worker.Working)
            {
                _redraw = true;
            }
            else
            {
                _worker.RunAsync();
            }
        }
    }

    /// <summary>The border pieces placed so far.</summary>
    public IReadOnlyList<SceneObject> Pieces => _pieces;

    /// <summary>Of the three looks only the first side piece is placed: the outline needs no corner or centre pieces.</summary>
    public static BoundaryBehaviour CreateNew(SceneObject? side, SceneObject? side2, SceneObject? center, SceneObject parent)
    {
        var boundary = new SceneObject(nameof(BoundaryBehaviour), parent).AddComponent<BoundaryBehaviour>();
        boundary._side = side;
        return boundary;
    }

    protected override void Awake() => _worker = SceneObject.GetComponent<BackgroundWorker>()!;

    protected override void OnEnable()
    {
        _worker.OnBegin += Begin;
        _worker.OnDoing += Doing;
        _worker.OnEnd += End;
        if (_modified)
        {
            _modified = false;
            _worker.RunAsync();
        }
    }

    protected override void OnDisable()
    {
        _worker.OnBegin -= Begin;
        _worker.OnDoing -= Doing;
        _worker.OnEnd -= End;
        if (_redraw)
        {
            _redraw = false;
            _modified = true;
        }
    }

    private void Begin()
    {
        foreach (var piece in _pieces)
        {
            piece.Destroy();
        }

        _pieces.Clear();
        _nextIndex = 0;
        _neighbors.Clear();
        _minimum = _hices.Length == 0 ? (0, 0) : (_hices.Min(static hex => hex.X), _hices.Min(static hex => hex.Y));
        foreach (var hex in _hices)
        {
            Mark(hex, NeighborState.None);
            Mark(hex.NeighborEast, NeighborState.West);
            Mark(hex.NeighborWest, NeighborState.East);
            Mark(hex.NeighborSouth, NeighborState.North);
            Mark(hex.NeighborNorth, NeighborState.South);
        }
    }

    private void Mark(Hex hex, NeighborState flag)
    {
        var cell = (hex.X - _minimum.X, hex.Y - _minimum.Y);
        if (cell.Item1 is < 0 or >= CellLimit || cell.Item2 is < 0 or >= CellLimit)
        {
            return;
        }

        _neighbors[cell] = _neighbors.GetValueOrDefault(cell) | flag;
    }

    private void Doing()
    {
        NeighborState? flags = null;
        Hex hex = default;
        while (flags is null && _nextIndex < _hices.Length)
        {
            hex = _hices[_nextIndex++];
            if (_neighbors.TryGetValue((hex.X - _minimum.X, hex.Y - _minimum.Y), out var found))
            {
                flags = found;
            }
        }

        if (flags is not { } sides)
        {
            _worker.CompleteAsync();
            return;
        }

        foreach (var (side, degrees) in Sides)
        {
            if (!sides.HasFlag(side) && _side is not null)
            {
                var piece = SceneObject.Instantiate(_side, SceneObject);
                piece.Position = hex.World3D.ToEngineForm();
                piece.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
                _pieces.Add(piece);
            }
        }
    }

    private void End()
    {
        if (_redraw)
        {
            _redraw = false;
            _worker.RunAsync();
        }
    }
}
