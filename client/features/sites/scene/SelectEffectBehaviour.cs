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
    private object? _fieldObject;

    public ObjectFocusListener FocusListener { get; } = new();

    public ObjectSelectionListener SelectionListener { get; } = new();

    public object? FieldObject
    {
        set
        {
            _fieldObject = value;
            SelectionListener.Object = value;
            FocusListener.Object = value;
        }
    }

    public SelectSizeType SizeType { get; set; }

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

    protected override void Update()
    {
        if (!SelectionListener.Selected && !SelectionListener.Deselected)
        {
            return;
        }

        SelectionListener.Selected = false;
        SelectionListener.Deselected = false;
        if (_fieldObject is not null && KingdomObjectSelectionHelper.IsSelected(_fieldObject))
        {
            ShowSelected();
        }
        else
        {
            DestroySelectEffect();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _loading = null;
    }

    private void ShowSelected()
    {
        if (_selectEffectObject is not null || _loading is not null || DecalPath(TeamType, SizeType) is not { } path)
        {
            return;
        }

        _loading = StartRoutine(CreateSelectEffect(path));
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
