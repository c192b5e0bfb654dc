using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The object that carries the model of something shown on the map: the model's template is placed under it when it
/// has loaded, its animators are driven by named triggers, and it moves itself in a straight line over a time span.
/// A trigger asked for before the model exists waits for it (at most <see cref="ModelWait"/>); of several asked for
/// meanwhile only the last is applied. A replaced model gets the last trigger again; a template that arrives after
/// the model was replaced again or the actor destroyed is dropped.
/// </summary>
public sealed class Actor : Behaviour
{
    public static readonly TimeSpan ModelWait = TimeSpan.FromMilliseconds(30000);

    private int _generation;
    private string? _previousTrigger;
    private (string Trigger, bool NewStateOnly, DateTime Until)? _action;

    /// <summary>The last record played or moved to.</summary>
    public ActorDataRecord Record { get; private set; }

    public string Path { get; private set; } = string.Empty;

    /// <summary>The last trigger asked for, applied or waiting for the model.</summary>
    public string? Trigger { get; private set; }

    /// <summary>The placed template, once it has arrived.</summary>
    public SceneObject? Model { get; private set; }

    public bool CreatedModel => Model is not null;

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

    /// <summary>Plays the record: a template it holds replaces the model; then the move starts.</summary>
    public void Play(ActorDataRecord record)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Record = record;
        if (record.Template is { } template)
        {
            SetModel(template);
        }

        Move(record.MovementOrigin, record.MovementTarget, record.MovementDuration);
    }

    /// <summary>A zero duration leaves the actor where it is.</summary>
    public void Move(Vector3 origin, Vector3 target, TimeSpan duration)
    {
        var mover = SceneObject.GetComponent<ObjectLerpBehaviour>() ?? SceneObject.AddComponent<ObjectLerpBehaviour>();
        mover.Play(origin, target, duration);
        Record = Record with { MovementOrigin = origin, MovementTarget = target, MovementDuration = duration };
    }

    /// <summary>Loads the model of another path; an empty path changes nothing.</summary>
    public void SetModel(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        Path = path;
        var generation = ++_generation;
        SiteTemplates.Load(path, template =>
        {
            if (generation == _generation && template is not null && !IsDestroyed && !SceneObject.IsDestroyed)
            {
                Place(template);
            }
        });
    }

    public void SetModel(SceneObject template)
    {
        _generation++;
        Place(template);
    }

    /// <summary>Ignored while the actor is switched off; the same trigger twice in a row is applied once.</summary>
    public void SetTrigger(string trigger)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            SetTrigger(trigger, newStateOnly: true);
        }
    }

    public void SetTrigger(string trigger, bool newStateOnly)
    {
        Trigger = trigger;
        if (Model is not null)
        {
            Apply(trigger, newStateOnly);
            return;
        }

        _action = (trigger, newStateOnly, DeviceClock.UtcNow + ModelWait);
    }

    public void SetActive(bool state) => SceneObject.SetActive(state);

    public void SetPosition(Vector3 position) => SceneObject.Position = position;

    private void Place(SceneObject template)
    {
        Model?.Destroy();
        Model = SiteTemplates.Place(template, SceneObject, SiteLayers.SpriteRenderers);

        // A new model has played nothing yet: the waiting trigger, or else the last one, is applied to it.
        _previousTrigger = null;
        if (_action is { } waiting)
        {
            _action = null;
            if (DeviceClock.UtcNow <= waiting.Until)
            {
                Apply(waiting.Trigger, waiting.NewStateOnly);
            }
        }
        else if (Trigger is not null)
        {
            Apply(Trigger, newStateOnly: false);
        }
    }

    private void Apply(string trigger, bool newStateOnly)
    {
        if (Model is null || (newStateOnly && trigger == _previousTrigger))
        {
            return;
        }

        _previousTrigger = trigger;
        foreach (var animator in SceneObject.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.SetTrigger(trigger);
            }
        }
    }
}
