using System.Collections;
using Engine.Objects;
using Engine.World;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Shows the local player's guardian in the guardian scene: loads its model under the stage's position, starts the
/// camera's resting view and, once the model is there, opens the guardian main window. Leaving the scene releases it.
/// </summary>
public sealed class GuardianHandleBehaviour : Behaviour
{
    public const string GuardianLayer = "Guardian";

    private ActorUsingAnimationInPlay? _actor;

    /// <summary>The object under which the model stands; the handle's own object when the scene sets none.</summary>
    public SceneObject? Position { get; set; }

    /// <summary>The guardian shown; none before <see cref="Initialize"/> and after <see cref="Release"/>.</summary>
    public Guardian? Guardian { get; private set; }

    /// <summary>The model shown, or none.</summary>
    public ActorUsingAnimationInPlay? Actor => _actor;

    /// <summary>Shows the guardian; nothing for none. A level change shows nothing on the model: the main window plays its own level-up.</summary>
    public void Initialize(Guardian? guardian)
    {
        Guardian = guardian;
        if (guardian is not null)
        {
            StartRoutine(Show(guardian));
        }
    }

    public void Release()
    {
        StopAllRoutines();
        if (_actor is not null)
        {
            _actor.SceneObject.Destroy();
            _actor = null;
        }

        Guardian = null;
    }

    /// <summary>How opaque the model's effect events are drawn; nothing without a model.</summary>
    public void ChangeEffectAlpha(float value)
    {
        _actor?.Model?.ChangeEffectEventDataAlpha(value);
    }

    /// <summary>Sets "_ChangeUp" on the model's materials, each renderer first taking its own copies; nothing without a model.</summary>
    public void ChangeMaterialAlpha(float value)
    {
        if (_actor is null)
        {
            return;
        }

        foreach (var renderer in _actor.SceneObject.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            var own = renderer.Materials.ToArray();
            renderer.SharedMaterials = own;
            foreach (var material in own)
            {
                material.SetFloat(HeroFadeTargets.ChangeUpName, value);
            }
        }
    }

    protected override void OnEnable() =>
        Listen<Action<SubScene>>(h => GameStateHelper.OnSubSceneChanged += h, h => GameStateHelper.OnSubSceneChanged -= h, subScene =>
        {
            if (subScene is not GuardianSubScene)
            {
                Release();
            }
        });

    protected override void OnDisable() => Release();

    private IEnumerator Show(Guardian guardian)
    {
        if (_actor is null)
        {
            var mine = guardian.Record.UserInstanceId == My.UserInstanceId;
            var quality = GameManager.Required.QualityLevel;
            var path = GuardianModel.PathOf(guardian);
            GuardianModel.Register(path);
            _actor = ActorSystem.Play(Position ?? SceneObject, SceneObject.Name, path, null);
            _actor.SetUseEffect(mine || quality is QualityLevelType.Highest or QualityLevelType.High);
            while (!_actor.CreatedModel)
            {
                yield return null;
            }

            LayerHelper.ChangeLayerRecursive(_actor.SceneObject, GuardianLayer);
            if (_actor.SceneObject.GetComponentInChildren<Engine.Animation.Animator>(includeInactive: true) is { } animator)
            {
                animator.SceneObject.LocalScale = System.Numerics.Vector3.One;
            }
        }

        _actor.SetTrigger(GuardianModel.StayTrigger);
        // The guardian's camera is there only while the guardian scene is loaded: without it, the stay shot is skipped.
        GuardianCameraBehaviour.Instance?.PlayStay();
        UiParameterContainer.Guardian = My.Guardian;
        UiSystem.Required.Open<GuardianMain>();
        UiSystem.Required.Close<SceneChangeToOpening>();
    }
}
