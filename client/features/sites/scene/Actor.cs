using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The object that carries the model of something shown on the map: the model's template is placed under it when it
/// has loaded, its animators are driven by named triggers, and it moves itself in a straight line over a time span.
/// </summary>
public sealed class Actor : ModelActor
{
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
    public void SetModel(string path) => LoadModel(path, Place);

    public override void SetModel(SceneObject template)
    {
        ForgetLoading();
        Place(template);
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

    private void Place(SceneObject template)
    {
        Model?.Destroy();
        Model = SiteTemplates.Place(template, SceneObject, SiteLayers.SpriteRenderers);
        ModelPlaced();
    }
}
