using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The object that carries the model of something shown on the map: the model's template is placed under it when it
/// has loaded, its animators are driven by named triggers, and it moves itself in a straight line over a time span.
/// </summary>
public sealed class Actor : ModelActor
{
    // A pooled site view goes back and forth between a few models as it shows one site after another: a model that a
    // path's load placed is kept hidden when it is replaced, and shown again when that path is asked for once more.
    private readonly Dictionary<string, SceneObject> _kept = new(StringComparer.Ordinal);
    private readonly Action<SceneObject> _placeLoaded;
    private string? _modelPath;

    public Actor() => _placeLoaded = PlaceLoaded;

    /// <summary>The placed template, once it has arrived.</summary>
    public SceneObject? Model { get; private set; }

    public override bool CreatedModel => Model is not null;

    /// <summary>A tap on the actor (see <see cref="ActorPickerBehaviour"/>).</summary>
    public event Action? OnClick;

    /// <summary>Reports a tap on the actor; true when someone listens to its clicks.</summary>
    public bool OnClicked()
    {
        if (OnClick is not { } click)
        {
            return false;
        }

        click();
        return true;
    }

    /// <summary>Loads the model of another path; an empty path changes nothing.</summary>
    public void SetModel(string path)
    {
        if (!string.IsNullOrEmpty(path) && _kept.Remove(path, out var kept) && !kept.IsDestroyed)
        {
            ShowPath(path);
            kept.SetActive(true);
            Show(kept, path);
            return;
        }

        LoadModel(path, _placeLoaded);
    }

    public override void SetModel(SceneObject template)
    {
        ForgetLoading();
        Show(SiteTemplates.Place(template, SceneObject, SiteLayers.SpriteRenderers), null);
    }

    protected override void ApplyTrigger(string trigger)
    {
        foreach (var animator in SceneObject.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.SetTrigger(trigger);
            }
        }
    }

    // Only the latest load arrives here, so the path it was asked for is the actor's path.
    private void PlaceLoaded(SceneObject template) => Show(SiteTemplates.Place(template, SceneObject, SiteLayers.SpriteRenderers), Path);

    private void Show(SceneObject? model, string? path)
    {
        if (Model is { IsDestroyed: false } shown && !ReferenceEquals(shown, model))
        {
            if (_modelPath is { } was && !_kept.ContainsKey(was))
            {
                shown.SetActive(false);
                _kept[was] = shown;
            }
            else
            {
                shown.Destroy();
            }
        }

        Model = model;
        _modelPath = path;
        ModelPlaced(model);
    }
}
