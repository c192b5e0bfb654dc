using System.Collections;
using Engine.Objects;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>
/// The selection ring under a map object's view: its listeners raise flags on the registry's events about the
/// view's object, and once a frame the ring is shown or removed by what the registry holds selected now, so a
/// selection and deselection in one frame never leave a ring under an unselected object.
/// </summary>
public sealed class SelectEffectBehaviour : Behaviour
{
    private const string DecalRoot = "effect/common/3d/decal_ground_selecting_";

    private Routine? _loading;
    private SceneObject? _selectEffectObject;
    private readonly WatchedObject _fieldObject = new();
    private readonly ObjectFocusListener _focusListener;
    private readonly ObjectSelectionListener _selectionListener;
    private SelectSizeType _sizeType;

    // Both listeners watch the view's object from the ring's one place.
    public SelectEffectBehaviour()
    {
        _focusListener = new(_fieldObject);
        _selectionListener = new(_fieldObject);
    }

    public ObjectFocusListener FocusListener => _focusListener;

    /// <summary>The place the view's object is held for the ring and both listeners.</summary>
    public WatchedObject Watched => _fieldObject;

    public ObjectSelectionListener SelectionListener => _selectionListener;

    public object? FieldObject
    {
        set => _fieldObject.Value = value;
    }

    public SelectSizeType SizeType { get => _sizeType; set => _sizeType = value; }

    public TeamType TeamType { get; set; } = TeamType.Neutrality;

    /// <summary>The ring shown now, or none.</summary>
    public SceneObject? SelectEffectObject => _selectEffectObject;

    /// <summary>The ring's template for a team and size; none for a team that shows no ring.</summary>
    public static string? DecalPath(TeamType team, SelectSizeType size)
    {
        var colour = team switch
        {
            TeamType.Neutrality => "white",
            TeamType.Ally or TeamType.Me => "blue",
            TeamType.Enemy => "red",
            _ => null,
        };
        return colour is null ? null : DecalRoot + colour + (size == SelectSizeType.Medium ? "x4" : string.Empty);
    }

    /// <summary>Destroys the ring, or stops its load when it is still coming.</summary>
    public void DestroySelectEffect()
    {
        if (_loading is not null)
        {
            StopRoutine(_loading);
            _loading = null;
        }
        else if (_selectEffectObject is not null)
        {
            _selectEffectObject.Destroy();
            _selectEffectObject = null;
        }
    }

    /// <summary>
    /// Once a frame, after a flag was raised: the ring of the view's size goes up or away by whether the registry holds
    /// the object selected now, not by which flag came last.
    /// </summary>
    public void UpdateSelect()
    {
        if (!_selectionListener.Selected && !_selectionListener.Deselected)
        {
            return;
        }

        _selectionListener.Selected = false;
        _selectionListener.Deselected = false;
        var shown = _fieldObject.Value;
        var selected = shown is not null && KingdomObjectSelectionHelper.IsSelected(shown);
        switch (_sizeType, selected)
        {
            case (SelectSizeType.Medium, true):
                MediumSelected(shown);
                break;
            case (_, true):
                SmallSelected(shown);
                break;
            case (SelectSizeType.Medium, false):
                MediumDeselected(shown);
                break;
            default:
                SmallDeselected(shown);
                break;
        }
    }

    /// <summary>Starts loading the small ring when <paramref name="obj"/> is the view's object and it has none yet.</summary>
    public void SmallSelected(object? obj) => ShowSelected(obj, SelectSizeType.Small);

    /// <summary>Starts loading the medium ring when <paramref name="obj"/> is the view's object and it has none yet.</summary>
    public void MediumSelected(object? obj) => ShowSelected(obj, SelectSizeType.Medium);

    /// <summary>Removes the ring when <paramref name="obj"/> is the view's object.</summary>
    public void SmallDeselected(object? obj) => HideSelected(obj);

    /// <summary>Removes the ring when <paramref name="obj"/> is the view's object.</summary>
    public void MediumDeselected(object? obj) => HideSelected(obj);

    protected override void Update() => UpdateSelect();

    protected override void OnDisable()
    {
        base.OnDisable();
        _loading = null;
    }

    private void ShowSelected(object? obj, SelectSizeType size)
    {
        if (obj is null || !Equals(obj, _fieldObject.Value) || _selectEffectObject is not null || _loading is not null || DecalPath(TeamType, size) is not { } path)
        {
            return;
        }

        _loading = StartRoutine(CreateSelectEffect(path));
    }

    private void HideSelected(object? obj)
    {
        if (obj is null || Equals(obj, _fieldObject.Value))
        {
            DestroySelectEffect();
        }
    }

    private IEnumerator CreateSelectEffect(string path)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        if (template is not null)
        {
            _selectEffectObject = SceneObject.Instantiate(template, SceneObject);
        }

        _loading = null;
    }
}
