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
    private Action? _action;
    private bool _destroyed;
    private HeroSquad? _heroSquad;
    private SceneObject? _model;
    private SceneObject? _parent;
    private bool _running;

    public HeroSquadEtcModelHandler()
    {
        Action<HeroSquad> destroyModel = _ => DestroyModel();
        Action<HeroSquad> show = Show;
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
        _heroSquad = march;
        _parent = parent;
        if (march.ScheduleCenter.TroopModelUsed)
        {
            return;
        }

        GetComponent<MarchEventRelay>()!.Join(march, _handlers);
    }

    public void Release()
    {
        if (_heroSquad is null)
        {
            return;
        }

        DestroyModel();
        GetComponent<MarchEventRelay>()!.Leave(_handlers);
        _heroSquad = null;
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
        if (_heroSquad is not { } march || PathFor(march) is not { Length: > 0 } path)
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

    private void Show(HeroSquad march)
    {
        _destroyed = false;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(Run(() =>
        {
            if (_model is null)
            {
                return;
            }

            Facing.Face(_model, global::EngineHelper.VectorExtends.ToEngineForm(march.ScheduleCenter.RelativeDirection));
            _model.GetComponent<CollectorModelBehaviour>()?.SetActiveModel(march.DivisionCenter.HavestCount > 0);
        }));
    }
}
