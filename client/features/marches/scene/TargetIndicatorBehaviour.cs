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
/// no colour is drawn neutral with a warning.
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
            if (SceneObject.ActiveInHierarchy)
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

    public static string LoadPrefab(TeamType group) => "effect/common/3d/ind_target_" + Shown(group) switch
    {
        TeamType.Ally => "ally",
        TeamType.Enemy => "enemy",
        TeamType.Me => "mine",
        _ => "neutrality",
    };

    public static string GetDestinationPrefab(TeamType group) => "effect/common/3d/fx_field_x_mark_" + Colour(group);

    public static string GetDeparturePrefab(TeamType group) => "effect/common/3d/fx_field_o_mark_" + Colour(group);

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
        if (SceneObject.ActiveInHierarchy)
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

    protected override void OnDisable()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }

    private static string Colour(TeamType group) => Shown(group) switch
    {
        TeamType.Ally => "blue",
        TeamType.Enemy => "red",
        TeamType.Me => "green",
        _ => "white",
    };

    private static TargetIndicatorBehaviour Make(TeamType group, Vector3 from, Vector3 to, float speed, bool withMarks)
    {
        var indicator = new SceneObject(nameof(TargetIndicatorBehaviour)).AddComponent<TargetIndicatorBehaviour>();
        var shown = Shown(group);
        indicator._group = shown;
        indicator._previousGroup = shown;
        indicator.StartRoutine(withMarks ? indicator.Create(shown, from, to, speed) : indicator.CreateExceptDestination(shown, from, to, speed));
        return indicator;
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

    private IEnumerator Create(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        yield return Load(LoadPrefab(group), t => _model = SceneObject.Instantiate(t, SceneObject));
        yield return Load(GetDestinationPrefab(group), t =>
        {
            _destinationModel = SceneObject.Instantiate(t, SceneObject);
            _destinationModel.LocalPosition = to;
        });
        yield return Load(GetDeparturePrefab(group), t =>
        {
            _departureModel = SceneObject.Instantiate(t, SceneObject);
            _departureModel.LocalPosition = from;
        });
        while (_model is null || _destinationModel is null || _departureModel is null)
        {
            yield return null;
        }

        SetLine(from, to, speed);
        OnCreated?.Invoke(this);
    }

    private IEnumerator CreateExceptDestination(TeamType group, Vector3 from, Vector3 to, float speed)
    {
        yield return Load(LoadPrefab(group), t => _model = SceneObject.Instantiate(t, SceneObject));
        while (_model is null)
        {
            yield return null;
        }

        SetLine(from, to, speed);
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

        if (_model.GetComponent<ScrollingUV>() is { } scrolling)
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

        if (_group == _previousGroup)
        {
            SetLine(_from, _to, _speed);
            _destinationModel.LocalPosition = _to;
            yield break;
        }

        _previousGroup = _group;
        DestroyModel();
        StartRoutine(Create(_group, _from, _to, _speed));
    }
}
