using System.Numerics;
using Engine.Objects;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>
/// The actor of an animated model (marches, monster squads, heroes, the guardian): its model is an animation player
/// with the model's effect and sound events, and a tap on it tells where in the world it landed.
/// </summary>
public sealed class ActorUsingAnimationInPlay : ModelActor
{
    private AnimationInPlay? _model;
    private bool _effectUse;

    /// <summary>The model's player, once the model has arrived.</summary>
    public AnimationInPlay? Model => _model;

    public override bool CreatedModel => _model is not null;

    /// <summary>A tap on the actor, with its world position (see <see cref="ActorPickerBehaviour"/>).</summary>
    public event Action<Vector3>? OnClick;

    /// <summary>Reports a tap on the actor; true when someone listens to its clicks.</summary>
    public bool OnClicked(Vector3 position)
    {
        if (OnClick is not { } click)
        {
            return false;
        }

        click(position);
        return true;
    }

    /// <summary>Whether the model plays its effect events; handed to the model with the next trigger.</summary>
    public void SetUseEffect(bool state) => _effectUse = state;

    /// <summary>Loads the model of another path with its effect (and sound) events; an empty path changes nothing.</summary>
    public void SetModel(string path, EffectEventData[]? effects, SoundEventData[]? sounds = null) =>
        LoadModel(path, template => Place(template, effects, sounds));

    /// <summary>The model with the effects of the last record played.</summary>
    public override void SetModel(SceneObject template) => SetModel(template, Record.Effects, null);

    public void SetModel(SceneObject template, EffectEventData[]? effects, SoundEventData[]? sounds)
    {
        ForgetLoading();
        Place(template, effects, sounds);
    }

    public void AddAnimationBeginHandler(string clipName, Action action)
    {
        foreach (var handler in AnimatorStateHandlers)
        {
            handler.AddBeginHandler(clipName, action);
        }
    }

    public void AddAnimationEndHandler(string clipName, Action action)
    {
        foreach (var handler in AnimatorStateHandlers)
        {
            handler.AddEndHandler(clipName, action);
        }
    }

    /// <summary>An animated model comes with its effect events; a record's template without them is not taken.</summary>
    protected override bool TakesTemplateOf(in ActorDataRecord record) => record.Effects is not null;

    protected override void ApplyTrigger(string trigger)
    {
        _model!.SetUseEffect(_effectUse);
        foreach (var player in SceneObject.GetComponentsInChildren<AnimationInPlay>(includeInactive: true))
        {
            if (player.IsActiveAndEnabled)
            {
                player.Trigger = trigger;
            }
        }
    }

    private void Place(SceneObject template, EffectEventData[]? effects, SoundEventData[]? sounds)
    {
        _model?.SceneObject.Destroy();
        _model = AnimationInPlay.CreateNew3d(SceneObject, template, effects, sounds);
        ModelPlaced(SceneObject);
    }
}
