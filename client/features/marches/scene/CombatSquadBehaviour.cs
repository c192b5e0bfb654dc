using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The scene object of one combat squad: a small orc formation that walks its route under a neutral route line.
/// Each state event of the squad's schedule ensures the line and the formation, then does its own finishing step;
/// while the formation is being built only the latest step waits for it.
/// </summary>
public sealed class CombatSquadBehaviour : Behaviour
{
    private CombatSquad? _combatSquad;
    private TroopModelBehaviour? _model;
    private TargetIndicatorBehaviour? _targetIndicator;
    private bool _building;
    private Routine? _build;
    private Action? _action;

    public CombatSquad? CombatSquad => _combatSquad;

    public TroopModelBehaviour? Model => _model;

    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator;

    public bool Building => _building;

    public void Initialize(CombatSquad combatSquad)
    {
        ArgumentNullException.ThrowIfNull(combatSquad);
        SceneObject.Name = string.Format("{0}:{1}", combatSquad.Record.InstanceId, nameof(CombatSquad));
        SceneObject.Position = combatSquad.ScheduleCenter.CurrentPosition;
        _combatSquad = combatSquad;
        var schedule = combatSquad.ScheduleCenter;
        schedule.OnActing += ScheduleCenter_OnActing;
        schedule.OnEnd += ScheduleCenter_OnEnd;
        schedule.OnMarching += ScheduleCenter_OnMarching;
    }

    /// <summary>Unbinds the squad and takes the line and the formation away, a formation still being built included.</summary>
    public void Release()
    {
        if (_combatSquad is { } squad)
        {
            var schedule = squad.ScheduleCenter;
            schedule.OnActing -= ScheduleCenter_OnActing;
            schedule.OnEnd -= ScheduleCenter_OnEnd;
            schedule.OnMarching -= ScheduleCenter_OnMarching;
            _combatSquad = null;
        }

        // A reused object must build anew, so a build still under way is stopped and forgotten.
        StopAllRoutines();
        _building = false;
        _action = null;
        RemoveSubs();
    }

    public void RemoveSubs()
    {
        StopRoutine(_build);
        _build = null;
        if (_targetIndicator is { IsDestroyed: false } line && !line.SceneObject.IsDestroyed)
        {
            line.SceneObject.Destroy();
        }

        if (_model is { IsDestroyed: false } model && !model.SceneObject.IsDestroyed)
        {
            model.SceneObject.Destroy();
        }

        _targetIndicator = null;
        _model = null;
    }

    /// <summary>Ensures the line and the formation, then performs the latest finishing action once.</summary>
    public IEnumerator Run(Action onFinish)
    {
        _action = onFinish;
        if (_model is not null)
        {
            PerformPending();
            yield break;
        }

        if (_building || _combatSquad is not { } squad)
        {
            yield break;
        }

        var schedule = squad.ScheduleCenter;
        _targetIndicator = TargetIndicatorBehaviour.CreateNew(TeamType.Neutrality, schedule.BeginPosition, schedule.EndPosition, 1f);
        _building = true;
        _build = StartRoutine(TroopModelBehaviour.CreateNew(
            SceneObject,
            schedule.Direction,
            string.Empty,
            heroIsRanged: false,
            TroopPathData.GetPrefabPath(TribeType.Orc, TroopCategory.Infantry),
            TroopPathData.GetPrefabPath(TribeType.Orc, TroopCategory.Ranged),
            TroopPathData.GetPrefabPath(TribeType.Orc, TroopCategory.Rider),
            string.Empty,
            string.Empty,
            troopQuantity: 0,
            model =>
            {
                _model = model;
                model.IsImportantTroop = squad.Record.OwnerInstanceId == My.UserInstanceId;
            },
            immediately: false));

        // The rows fill in as the formation walks, so waiting for the whole build would keep it from ever walking:
        // the finishing step runs as soon as the formation exists.
        while (_model is null && _build.IsRunning)
        {
            yield return null;
        }

        _building = false;
        PerformPending();
    }

    private void PerformPending()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }

    private void Play(Action onFinish)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Run(onFinish));
        }
    }

    private void ScheduleCenter_OnMarching(CombatSquad squad) => Play(() =>
    {
        if (SceneObject.GetComponent<ObjectLerpBehaviour>() is { } lerp)
        {
            lerp.Play(SceneObject.Position, squad.ScheduleCenter.EndPosition, squad.ScheduleCenter.RemainDuration);
        }

        _model?.PlayMove();
    });

    private void ScheduleCenter_OnActing(CombatSquad squad) => Play(static () => { });

    private void ScheduleCenter_OnEnd(CombatSquad squad) => Play(RemoveSubs);
}
