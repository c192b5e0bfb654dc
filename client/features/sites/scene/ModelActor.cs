using System.Buffers;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// What the two kinds of actor share: the record played, the straight-line move, named triggers for the model, and
/// clip begin/end handlers on the model's animators. A trigger asked for before the model exists waits for it (at most
/// <see cref="ModelWait"/>); of several asked for meanwhile only the last is applied. A replaced model gets the last
/// trigger again; a template that arrives after the model was replaced again or the actor destroyed is dropped.
/// </summary>
public abstract class ModelActor : Behaviour
{
    public static readonly TimeSpan ModelWait = TimeSpan.FromMilliseconds(30000);

    private readonly List<AnimatorStateHandler> _animatorStateHandlers = [];
    private int _generation;
    private string? _previousTrigger;
    private (string Trigger, bool NewStateOnly, DateTime Until)? _action;

    /// <summary>The last record played or moved to.</summary>
    public ActorDataRecord Record { get; private set; }

    public string Path { get; private set; } = string.Empty;

    /// <summary>The last trigger asked for, applied or waiting for the model.</summary>
    public string? Trigger { get; private set; }

    public abstract bool CreatedModel { get; }

    /// <summary>The model's animators, in hierarchy order, each with its clip handlers.</summary>
    public IReadOnlyList<AnimatorStateHandler> AnimatorStateHandlers => _animatorStateHandlers;

    /// <summary>Plays the record: a template it holds replaces the model (where the kind takes it); then the move starts.</summary>
    public void Play(ActorDataRecord record)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Record = record;
        if (record.Template is { } template && TakesTemplateOf(record))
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

    public abstract void SetModel(SceneObject template);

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
        if (CreatedModel)
        {
            Apply(trigger, newStateOnly);
            return;
        }

        _action = (trigger, newStateOnly, DeviceClock.UtcNow + ModelWait);
    }

    public void SetActive(bool state) => SceneObject.SetActive(state);

    public void SetPosition(Vector3 position) => SceneObject.Position = position;

    protected virtual bool TakesTemplateOf(in ActorDataRecord record) => true;

    /// <summary>Sets the trigger on the model's players.</summary>
    protected abstract void ApplyTrigger(string trigger);

    /// <summary>Loads a template for the model; an empty path changes nothing.</summary>
    protected void LoadModel(string path, Action<SceneObject> place)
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
                place(template);
            }
        });
    }

    /// <summary>A model given outright outdates any template still loading.</summary>
    protected void ForgetLoading() => _generation++;

    /// <summary>A model of the path the actor already holds stands in for a load of it: any load still running is outdated.</summary>
    protected void ShowPath(string path)
    {
        Path = path;
        ForgetLoading();
    }

    /// <summary>Called once a new model stands under the actor: its animators are those under <paramref name="model"/>.</summary>
    protected void ModelPlaced(SceneObject? model)
    {
        _animatorStateHandlers.Clear();
        foreach (var animator in model?.GetComponentsInChildren<Animator>(includeInactive: true) ?? [])
        {
            _animatorStateHandlers.Add(new AnimatorStateHandler(animator));
        }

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

    protected override void OnEnable()
    {
        foreach (var handler in _animatorStateHandlers)
        {
            if (!handler.Animator.IsDestroyed)
            {
                handler.Clear();
            }
        }
    }

    // Every actor on the map runs this each frame: the handlers are copied into a rented array, so that a handler
    // that replaces the model does not change the walk, and a steady frame allocates nothing.
    protected override void Update()
    {
        var count = _animatorStateHandlers.Count;
        if (count == 0)
        {
            return;
        }

        var live = ArrayPool<AnimatorStateHandler>.Shared.Rent(count);
        var n = 0;
        foreach (var handler in _animatorStateHandlers)
        {
            if (!handler.Animator.IsDestroyed)
            {
                live[n++] = handler;
            }
        }

        try
        {
            for (var i = 0; i < n; i++)
            {
                live[i].Do();
            }
        }
        finally
        {
            Array.Clear(live, 0, n);
            ArrayPool<AnimatorStateHandler>.Shared.Return(live);
        }
    }

    private void Apply(string trigger, bool newStateOnly)
    {
        if (!CreatedModel || (newStateOnly && trigger == _previousTrigger))
        {
            return;
        }

        _previousTrigger = trigger;
        ApplyTrigger(trigger);
    }
}
