using System.Collections;
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.World;
using Varnis.Client.TA;

namespace Varnis.Client;

/// <summary>
/// The route of something that moves on the map: a line whose texture scrolls from departure to destination, an
/// "o" mark at the departure and an "x" mark at the destination, in the colour of a side. It stands alone at the
/// world origin, fills in as its templates arrive, and destroys itself when it is switched off. A side that shows
/// no colour is drawn neutral with a warning. Its line and marks outlive it in <see cref="RoutePiecePool"/>, for
/// the next route line of their side. A line switched off by <see cref="Park"/> waits whole instead, for its owner
/// to show it again (<see cref="Unpark"/>).
/// </summary>
public sealed class TargetIndicatorBehaviour : Behaviour
{
    public const float __LineWidth = 0.15f;

    private static readonly Logging Logger = new(nameof(TargetIndicatorBehaviour));

    private SceneObject? _departureModel;
    private SceneObject? _destinationModel;
    private Vector3 _from;
    private TeamType _group = TeamType.None;
    private SceneObject? _model;
    private TeamType _previousGroup = TeamType.None;
    private TeamType _builtGroup = TeamType.None;
    private bool _parked;
    private float _speed;
    private Vector3 _to;

    public event Action<TargetIndicatorBehaviour>? OnCreated;

    public SceneObject? Line => _model;

    public SceneObject? DepartureMark => _departureModel;

    public SceneObject? DestinationMark => _destinationModel;

    public TeamType Group => _group;

    public float Speed
    {
        set
        {
            // A line already there takes the speed at once, as the routine's first step would.
            if (SceneObject.ActiveInHierarchy && _model is not null)
            {
                ApplySpeed(value);
            }
            else if (SceneObject.ActiveInHierarchy)
            {
                StartRoutine(SetSpeed(value));
            }

            _speed = value;
        }
    }

    public static TargetIndicatorBehaviour CreateNew(TeamType group, Vector3 from, Vector3 to, float speed) => Make(group, from, to, speed, withMarks: true);

    public static TargetIndicatorBehaviour CreateNewExceptDestination(TeamType group, Vector3 from, Vector3 to, float speed) => Make(group, from, to, speed, withMarks: false);

    /// <summary>The side a colour is shown for: unknown sides are neutral.</summary>
    public static TeamType Shown(TeamType group)
    {
        if (group is TeamType.Neutrality or TeamType.Ally or TeamType.Enemy or TeamType.Me)
        {
            return group;
        }

        Logger.WriteWarningLine("NO COLOUR FOR SIDE : {0}", group);
        return TeamType.Neutrality;
    }

    // Whole paths, not joined: every line that comes into view asks for its three.
    public static string LoadPrefab(TeamType group) => Shown(group) switch
    {
        TeamType.Ally => "effect/common/3d/ind_target_ally",
        TeamType.Enemy => "effect/common/3d/ind_target_enemy",
        TeamType.Me => "effect/common/3d/ind_target_mine",
        _ => "effect/common/3d/ind_target_neutrality",
    };

    public static string GetDestinationPrefab(TeamType group) => Shown(group) switch
    {
        TeamType.Ally => "effect/common/3d/fx_field_x_mark_blue",
        TeamType.Enemy => "effect/common/3d/fx_field_x_mark_red",
        TeamType.Me => "effect/common/3d/fx_field_x_mark_green",
        _ => "effect/common/3d/fx_field_x_mark_white",
    };

    public static string GetDeparturePrefab(TeamType group) => Shown(group) switch
    {
        TeamType.Ally => "effect/common/3d/fx_field_o_mark_blue",
        TeamType.Enemy => "effect/common/3d/fx_field_o_mark_red",
        TeamType.Me => "effect/common/3d/fx_field_o_mark_green",
        _ => "effect/common/3d/fx_field_o_mark_white",
    };

    public void ChangeLine(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        _group = Shown(group);
        ChangeLine(from, to, speed);
    }

    public void ChangeLine(Vector3 from, Vector3 to, float speed)
    {
        _from = from;
        _to = to;
        _speed = speed;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // With its pieces there, the change is made at once, as the routine's first step would make it.
        if (_model is not null && _destinationModel is not null)
        {
            ApplyChange();
        }
        else
        {
            StartRoutine(OnChangeLine());
        }
    }

    /// <summary>Switches the line renderers of the line and the marks.</summary>
    public void SetUseAni(bool use)
    {
        foreach (var line in SceneObject.GetComponentsInChildren<LineRenderer>())
        {
            line.Enabled = use;
        }
    }

    public void DestroyModel()
    {
        _departureModel?.Destroy();
        _destinationModel?.Destroy();
        _model?.Destroy();
        _departureModel = null;
        _destinationModel = null;
        _model = null;
    }

    /// <summary>
    /// Switches the line off without destroying it: it stops what it was doing and waits, hidden, until its owner
    /// shows it again with <see cref="Unpark"/> or destroys it. A march view keeps its line so across its marches.
    /// </summary>
    public void Park()
    {
        _parked = true;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows a parked line again for new points, as a new line of that side would show them: at once when its pieces
    /// are there and of that side; otherwise its pieces go back to the pool and it is built again, as new.
    /// </summary>
    public void Unpark(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        _parked = false;
        SceneObject.SetActive(true);
        var shown = Shown(group);
        _group = shown;
        _previousGroup = shown;
        if (shown == _builtGroup && _model is not null && _destinationModel is not null && _departureModel is not null)
        {
            TakeLine(_model);
            _departureModel.LocalPosition = from;
            _destinationModel.LocalPosition = to;
            SetLine(from, to, speed);
            return;
        }

        GiveBackPieces();
        StartRoutine(Create(shown, from, to, speed));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (!_parked)
        {
            SceneObject.Destroy();
        }
    }

    // Destruction calls this before it reaches the children: the pieces moved out here are kept, not destroyed.
    protected override void OnDestroy() => GiveBackPieces();

    private void GiveBackPieces()
    {
        if (_builtGroup == TeamType.None)
        {
            return;
        }

        GiveBack(LoadPrefab(_builtGroup), ref _model);
        GiveBack(GetDestinationPrefab(_builtGroup), ref _destinationModel);
        GiveBack(GetDeparturePrefab(_builtGroup), ref _departureModel);
    }

    private static TargetIndicatorBehaviour Make(TeamType group, Vector3 from, Vector3 to, float speed, bool withMarks)
    {
        var indicator = new SceneObject(nameof(TargetIndicatorBehaviour)).AddComponent<TargetIndicatorBehaviour>();
        var shown = Shown(group);
        indicator._group = shown;
        indicator._previousGroup = shown;
        indicator.StartRoutine(withMarks ? indicator.Create(shown, from, to, speed) : indicator.CreateExceptDestination(shown, from, to, speed));
        return indicator;
    }

    private static void GiveBack(string path, ref SceneObject? piece)
    {
        if (piece is not null && RoutePiecePool.GiveBack(path, piece))
        {
            piece = null;
        }
    }

    private static IEnumerator Load(string path, Action<SceneObject> made)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        if (template is not null)
        {
            made(template);
        }
    }

    // A piece given back by an earlier line of the side is shown at once (see Create); otherwise the template is
    // loaded. The loads stand apart, so that a piece taken from the pool makes no closure for a load it does not need.
    private IEnumerator LoadPiece(string path, Action<SceneObject> made) => Load(path, t => made(SceneObject.Instantiate(t, SceneObject)));

    private IEnumerator LoadMark(string path, bool destination, Vector3 at) => LoadPiece(path, piece => PlaceMark(piece, destination, at));

    private void PlaceMark(SceneObject piece, bool destination, Vector3 at)
    {
        if (destination)
        {
            _destinationModel = piece;
        }
        else
        {
            _departureModel = piece;
        }

        piece.LocalPosition = at;
    }

    private IEnumerator Create(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        _builtGroup = group;
        if (RoutePiecePool.Take(LoadPrefab(group), SceneObject) is { } line)
        {
            TakeLine(line);
            yield return null;
        }
        else
        {
            yield return LoadPiece(LoadPrefab(group), TakeLine);
        }

        if (RoutePiecePool.Take(GetDestinationPrefab(group), SceneObject) is { } destination)
        {
            PlaceMark(destination, destination: true, to);
            yield return null;
        }
        else
        {
            yield return LoadMark(GetDestinationPrefab(group), destination: true, to);
        }

        if (RoutePiecePool.Take(GetDeparturePrefab(group), SceneObject) is { } departure)
        {
            PlaceMark(departure, destination: false, from);
            yield return null;
        }
        else
        {
            yield return LoadMark(GetDeparturePrefab(group), destination: false, from);
        }

        while (_model is null || _destinationModel is null || _departureModel is null)
        {
            yield return null;
        }

        SetLine(from, to, speed);
        OnCreated?.Invoke(this);
    }

    private IEnumerator CreateExceptDestination(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        _builtGroup = group;
        if (RoutePiecePool.Take(LoadPrefab(group), SceneObject) is { } line)
        {
            TakeLine(line);
            yield return null;
        }
        else
        {
            yield return LoadPiece(LoadPrefab(group), TakeLine);
        }

        while (_model is null)
        {
            yield return null;
        }

        SetLine(from, to, speed);
    }

    // A line switched off by its last owner is drawn again.
    private void TakeLine(SceneObject piece)
    {
        _model = piece;
        if (piece.GetComponent<LineRenderer>() is { } line)
        {
            line.Enabled = true;
        }
    }

    private void SetLine(Vector3 from, Vector3 to, float speed)
    {
        if (_model?.GetComponent<LineRenderer>() is { } line)
        {
            line.Width = __LineWidth;
            line.SetPositions([from, to]);
        }

        _from = from;
        _to = to;
        Speed = speed;
    }

    private IEnumerator SetSpeed(float value)
    {
        while (_model is null)
        {
            yield return null;
        }

        ApplySpeed(value);
    }

    private void ApplySpeed(float value)
    {
        if (_model?.GetComponent<ScrollingUV>() is { } scrolling)
        {
            scrolling.UvAnimationSpeed = new Vector2(-value, 0f);
        }
    }

    private IEnumerator OnChangeLine()
    {
        while (_model is null || _destinationModel is null)
        {
            yield return null;
        }

        ApplyChange();
    }

    private void ApplyChange()
    {
        if (_group == _previousGroup)
        {
            SetLine(_from, _to, _speed);
            _destinationModel!.LocalPosition = _to;
            return;
        }

        _previousGroup = _group;
        DestroyModel();
        StartRoutine(Create(_group, _from, _to, _speed));
    }
}
