using System.Collections;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The single extra model of a march that shows no troops: a collector for resource marches, a scout for scouts.
/// It is loaded on the first show step, turned along the march and shown with its load when the march carries any;
/// a hide step or a release drops it, and a load that arrives after that is not placed.
/// </summary>
public sealed class HeroSquadEtcModelHandler : Behaviour
{
    public const string CollectorPath = "npc_3d/npc_collector_01";
    public const string ScoutPath = "npc_3d/npc_scout_01";
    public const string LoadName = "load";

    private readonly ViewBindings _bound = new();
    private readonly ViewBinding<HeroSquad, Action<HeroSquad>>[] _marchBindings;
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
        _marchBindings =
        [
            new(static (m, h) => m.OnStepBattleEngageStart += h, static (m, h) => m.OnStepBattleEngageStart -= h, destroyModel),
            new(static (m, h) => m.OnStepDeploying += h, static (m, h) => m.OnStepDeploying -= h, destroyModel),
            new(static (m, h) => m.OnStepBattleUnable += h, static (m, h) => m.OnStepBattleUnable -= h, show),
            new(static (m, h) => m.OnStepMoving += h, static (m, h) => m.OnStepMoving -= h, show),
            new(static (m, h) => m.OnStepMovingStart += h, static (m, h) => m.OnStepMovingStart -= h, show),
            new(static (m, h) => m.OnStepReturnStart += h, static (m, h) => m.OnStepReturnStart -= h, show),
            new(static (m, h) => m.OnStepRunning += h, static (m, h) => m.OnStepRunning -= h, show),
            new(static (m, h) => m.OnStepRunningStart += h, static (m, h) => m.OnStepRunningStart -= h, show),
            new(static (m, h) => m.OnStepWithdrawStart += h, static (m, h) => m.OnStepWithdrawStart -= h, show),
        ];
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

        foreach (var binding in _marchBindings)
        {
            _bound.Add(binding, march);
        }
    }

    public void Release()
    {
        if (_heroSquad is null)
        {
            return;
        }

        DestroyModel();
        _bound.Clear();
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
