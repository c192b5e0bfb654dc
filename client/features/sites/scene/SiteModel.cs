using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The model of a map site: an object of its own under the view, into which the model's template is placed when it
/// has loaded. A trigger set before the model arrived is applied on arrival; a model replaced or destroyed before
/// its template arrived ignores the late template.
/// </summary>
public sealed class SiteModel
{
    private int _generation;

    private SiteModel(SceneObject holder)
    {
        Object = holder;
    }

    /// <summary>The model's own object; switching it off hides the model.</summary>
    public SceneObject Object { get; }

    public string Path { get; private set; } = string.Empty;

    /// <summary>The last trigger set, applied or waiting for the model.</summary>
    public string? Trigger { get; private set; }

    /// <summary>The placed template, once it has arrived.</summary>
    public SceneObject? Model { get; private set; }

    public static SiteModel Play(SceneObject parent, string name, string path)
    {
        var model = new SiteModel(new SceneObject(name, parent));
        LayerHelper.ChangeLayerRecursive(model.Object, SiteLayers.SpriteRenderers);
        model.SetModel(path);
        return model;
    }

    /// <summary>Replaces the model with that of another path.</summary>
    public void SetModel(string path)
    {
        Path = path ?? string.Empty;
        Model?.Destroy();
        Model = null;
        var generation = ++_generation;
        SiteTemplates.Load(Path, template =>
        {
            if (generation != _generation || Object.IsDestroyed)
            {
                return;
            }

            Model = SiteTemplates.Place(template, Object, SiteLayers.SpriteRenderers);
            ApplyTrigger();
        });
    }

    public void SetTrigger(string trigger)
    {
        Trigger = trigger;
        ApplyTrigger();
    }

    public void Destroy()
    {
        _generation++;
        Object.Destroy();
    }

    private void ApplyTrigger()
    {
        if (Trigger is not null && Model?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.SetTrigger(Trigger);
        }
    }
}
