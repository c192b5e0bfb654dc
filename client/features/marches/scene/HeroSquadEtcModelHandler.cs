using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The single extra model of a march that shows no troops: a collector for resource marches, a scout for scouts.
/// It is loaded on the first show step, turned along the march and shown with its load when the march carries any;
/// a hide step or a release drops it, and a load that arrives after that is not placed.
/// </summary>
[RequireComponent(typeof(MarchEventRelay))]
public sealed class HeroSquadEtcModelHandler : Behaviour
{
    public const string CollectorPath = "npc_3d/npc_collector_01";
    public const string ScoutPath = "npc_3d/npc_scout_01";
    public const string LoadName = "load";

    private readonly MarchHandlers _handlers;
    private readonly Action _placeModel;
    private Action? _action;
    private bool _destroyed;
    private MarchEventRelay? _relay;

    // The march itself is read through the view's relay, its one place on the view: the models' part has joined it
    // with this march whether or not this part hears it.
    private bool _bound;
    private SceneObject? _model;
    private SceneObject? _parent;
    private bool _running;

    public HeroSquadEtcModelHandler()
    {
        Action<HeroSquad> destroyModel = _ => DestroyModel();
        Action<HeroSquad> show = _ => Show();
        _placeModel = PlaceModel;
        _handlers = new()
        {
            { MarchEvent.StepBattleEngageStart, destroyModel },
            { MarchEvent.StepDeploying, destroyModel },
            { MarchEvent.StepBattleUnable, show },
            { MarchEvent.StepMoving, show },
            { MarchEvent.StepMovingStart, show },
            { MarchEvent.StepReturnStart, show },
            { MarchEvent.StepRunning, show },
            { MarchEvent.StepRunningStart, show },
            { MarchEvent.StepWithdrawStart, show },
        };
    }

    public SceneObject? Model => _model;

    private HeroSquad? Shown => _bound ? Relay.March : null;

    private MarchEventRelay Relay => _relay ??= SceneObject.GetComponent<MarchEventRelay>()!;

    /// <summary>The extra model's path for a march; empty for marches that show troops or nothing.</summary>
    public static string PathFor(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        var schedule = march.ScheduleCenter;
        return schedule.ResourcePurpose ? CollectorPath : schedule.ScoutPurpose ? ScoutPath : string.Empty;
    }

    public void Initialize(HeroSquad march, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(march);
        Release();
        _destroyed = false;
        _running = false;
        _bound = true;
        _parent = parent;
        if (march.ScheduleCenter.TroopModelUsed)
        {
            return;
        }

        Relay.Join(march, _handlers);
    }

    public void Release()
    {
        if (!_bound)
        {
            return;
        }

        DestroyModel();
        Relay.Leave(_handlers);
        _bound = false;
    }

    public void DestroyModel()
    {
        _destroyed = true;
        _model?.Destroy();
        _model = null;
    }

    public IEnumerator Run(Action onFinish)
    {
        _action = onFinish;
        if (_model is not null)
        {
            _action();
            yield break;
        }

        if (_running)
        {
            yield break;
        }

        CreateModel();
        while (_running && !_destroyed)
        {
            yield return null;
        }

        if (_model is not null)
        {
            _action?.Invoke();
        }
    }

    public void CreateModel()
    {
        if (Shown is not { } march || PathFor(march) is not { Length: > 0 } path)
        {
            return;
        }

        _running = true;
        SiteTemplates.Load(path, template =>
        {
            _running = false;
            if (template is null || _destroyed || _parent is null || _parent.IsDestroyed)
            {
                return;
            }

            _model?.Destroy();
            _model = SceneObject.Instantiate(template, _parent);
        });
    }

    private void Show()
    {
        _destroyed = false;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(Run(_placeModel));
    }

    // Reads the march when the model is there: an action that kept it would hold the march on this part long after.
    private void PlaceModel()
    {
        if (_model is null || Shown is not { } march)
        {
            return;
        }

        Facing.Face(_model, global::EngineHelper.VectorExtends.ToEngineForm(march.ScheduleCenter.RelativeDirection));
        _model.GetComponent<CollectorModelBehaviour>()?.SetActiveModel(march.DivisionCenter.HavestCount > 0);
    }
}
