using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using EngineHelper;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Owns the troop formation of a march scene object and plays its beats. Every request becomes an event of the
/// handler, heard only while it is enabled; requests that need the formation wait for it (30 s at most), and when
/// it appears only the latest of the waiting requests plays, once. Stay, engage and battle play once until another
/// beat is asked for; move and run replay on every request. A living formation that is no longer shown is put aside
/// for the handler's next march of its size, or for another view's through <see cref="TroopFormationPool"/>.
/// </summary>
public sealed partial class TroopModelHandler : Behaviour
{
    public static readonly TimeSpan FormationWait = TimeSpan.FromSeconds(30);

    private Action? _action;
    private int _actionTicket;
    private Routine? _createRoutine;
    private ActionType _current = ActionType.None;
    private SceneObject? _effectRoot;
    private SceneObject? _runEffectRoot;
    private TroopModelBehaviour? _troopModel;
    private bool _living;
    private TroopModelBehaviour? _putAside;
    private MarchBuild? _marchBuild;

    // The routine the kept build last ran on, run again for the next build: a crowd's thousand builds each made one,
    // which lived as long as its march walked and was held by the old handler.
    private Routine? _marchBuildRoutine;

    // Made once: a pooled march view is enabled again for every march it shows.
    private readonly Action<Battle, IReadOnlyList<BattleData>> _playBattle;
    private readonly Action _playEngage;
    private readonly Action<SceneObject, HeroSquad, HeroSquadStateType, bool, bool> _build;
    private readonly Action<Vector3> _turn;
    private readonly Action _playMove;
    private readonly Action _playRun;
    private readonly Action _playStay;

    // The formation's beats and its guardian's coming and going, made once too: every march shown walks, turns as it
    // sets out and has its guardian attached or taken away.
    private readonly Action _modelMove;
    private readonly Action _modelRun;
    private readonly Action _modelStay;
    private readonly Action _modelTurn;
    private readonly Action _attachGuardian;
    private readonly Action _destroyGuardian;
    private Vector3 _direction;
    private string _guardianPath = string.Empty;

    public TroopModelHandler()
    {
        _modelMove = () => _troopModel!.PlayMove();
        _modelRun = () => _troopModel!.PlayRun();
        _modelStay = () => _troopModel!.PlayStay();
        _modelTurn = () => _troopModel!.SetDirection(_direction);
        _attachGuardian = () => _troopModel!.AttachGuardian(_guardianPath);
        _destroyGuardian = () => _troopModel!.DestroyGuardian();
        _playBattle = PlayBattle;
        _playEngage = PlayEngage;
        _build = Build;
        _turn = Turn;
        _playMove = PlayMove;
        _playRun = PlayRun;
        _playStay = PlayStay;
    }

    private event Action<Battle, IReadOnlyList<BattleData>>? OnBattle;

    private event Action? OnBattleEngage;

    private event Action<SceneObject, HeroSquad, HeroSquadStateType, bool, bool>? OnCreateImmediately;

    private event Action<Vector3>? OnDirectionSet;

    private event Action? OnMove;

    private event Action? OnRun;

    private event Action? OnStay;

    /// <summary>The beats a formation plays; None before the first and after a reuse, so that any first beat plays.</summary>
    public enum ActionType
    {
        None = -1,
        Battle = 0,
        BattleEngage = 1,
        Move = 2,
        Run = 3,
        Stay = 4,
    }

    public TroopModelBehaviour? TroopModel => _troopModel;

    public ActionType Current => _current;

    public bool Building => _createRoutine is not null;

    public SceneObject? EffectRoot => _effectRoot;

    public SceneObject? GetRunEffectRoot() => _runEffectRoot;

    public void CreateModelByType(SceneObject parent, HeroSquad march, HeroSquadStateType state, bool lose) =>
        CreateModelByType(parent, march, state, lose, immediately: state == HeroSquadStateType.Returning);

    /// <summary>Builds the formation for a moving or returning march; refused while one is built or standing.</summary>
    public void CreateModelByType(SceneObject parent, HeroSquad march, HeroSquadStateType state, bool lose, bool immediately)
    {
        if (_createRoutine is not null || _troopModel is not null)
        {
            return;
        }

        OnCreateImmediately?.Invoke(parent, march, state, lose, immediately);
    }

    public void Move() => OnMove?.Invoke();

    public void Run() => OnRun?.Invoke();

    public void Stay() => OnStay?.Invoke();

    public void EngageBattle() => OnBattleEngage?.Invoke();

    public void Battle(Battle battle, IReadOnlyList<BattleData> battleDatas) => OnBattle?.Invoke(battle, battleDatas);

    public void SetDirection(Vector3 direction) => OnDirectionSet?.Invoke(direction);

    public void CreateGuardianModel(string guardianPrefabPath)
    {
        _guardianPath = guardianPrefabPath;
        StartModelActionRoutine(_attachGuardian);
    }

    // Asked at every bind of a march without a guardian.
    public void DestroyGuardianModel() => StartModelActionRoutine(_destroyGuardian);

    public void ClearBattleData() => _troopModel?.ClearBattleData();

    /// <summary>Stops a build and hides the formation, half built or not: a living one is kept for the next march.</summary>
    public void RemoveModel()
    {
        StopBuild();
        if (_troopModel is null)
        {
            return;
        }

        if (!_living || _troopModel.SceneObject.IsDestroyed)
        {
            DestroyModel();
            return;
        }

        if (_putAside is not null)
        {
            TroopFormationPool.GiveBack(_putAside);
        }

        _troopModel.PutAside();
        _putAside = _troopModel;
        _troopModel = null;
        _runEffectRoot = null;
    }

    /// <summary>Stops a build and forgets it, and removes the formation, half built or not.</summary>
    public void DestroyModel()
    {
        StopBuild();
        if (_troopModel is not null)
        {
            if (!_troopModel.SceneObject.IsDestroyed)
            {
                _troopModel.SceneObject.Destroy();
            }

            _troopModel = null;
            _runEffectRoot = null;
        }
    }

    public void UpdateActive(bool active)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartModelActionRoutine(() => _troopModel!.SceneObject.SetActive(active));
        }
    }

    /// <summary>Makes the handler fresh for another march: no formation, no waits, no beat played yet.</summary>
    public void ResetForReuse()
    {
        StopAllHandlerRoutines();
        RemoveModel();
        _current = ActionType.None;
        _effectRoot = null;
    }

    public void StopAllHandlerRoutines()
    {
        _action = null;
        _actionTicket++;
        StopAllRoutines();
        _createRoutine = null;
    }

    protected override void OnEnable()
    {
        OnBattle -= _playBattle;
        OnBattle += _playBattle;
        OnBattleEngage -= _playEngage;
        OnBattleEngage += _playEngage;
        OnCreateImmediately -= _build;
        OnCreateImmediately += _build;
        OnDirectionSet -= _turn;
        OnDirectionSet += _turn;
        OnMove -= _playMove;
        OnMove += _playMove;
        OnRun -= _playRun;
        OnRun += _playRun;
        OnStay -= _playStay;
        OnStay += _playStay;
    }

    protected override void OnDisable()
    {
        StopAllHandlerRoutines();
        OnBattle -= _playBattle;
        OnBattleEngage -= _playEngage;
        OnCreateImmediately -= _build;
        OnDirectionSet -= _turn;
        OnMove -= _playMove;
        OnRun -= _playRun;
        OnStay -= _playStay;
    }

    // Each wait carries a ticket: the one started last runs the latest follow-up, the earlier ones end without
    // running it, so a beat asked for before the formation existed plays once.
    private void StartModelActionRoutine(Action action)
    {
        _action = action;
        var ticket = ++_actionTicket;
        if (_troopModel is not null)
        {
            RunAction();
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WaitForModel(ticket));
        }
    }

    private IEnumerator WaitForModel(int ticket)
    {
        var started = EngineStopwatch.StartNew();
        while (_troopModel is null && started.Elapsed < FormationWait)
        {
            yield return null;
        }

        if (_troopModel is not null && ticket == _actionTicket)
        {
            RunAction();
        }
    }

    private void RunAction()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }

    private void StopBuild()
    {
        if (_createRoutine is not null)
        {
            StopRoutine(_createRoutine);
            _createRoutine = null;
        }
    }

    // The handler's own formation put aside when it is of the size needed, else one another view put aside.
    private TroopModelBehaviour? FormationFor(long soldiers)
    {
        var template = TroopModelBehaviour.RootTemplate(soldiers);
        var own = _putAside;
        _putAside = null;
        if (own is { IsDestroyed: false, SceneObject.IsDestroyed: false } && own.RootTemplateName == template)
        {
            return own;
        }

        if (own is not null)
        {
            TroopFormationPool.GiveBack(own);
        }

        return TroopFormationPool.Take(template);
    }

    private void Build(SceneObject parent, HeroSquad march, HeroSquadStateType state, bool lose, bool immediately)
    {
        RemoveModel();
        if (state is HeroSquadStateType.Moving or HeroSquadStateType.Returning)
        {
            if (_marchBuild is not { Free: true })
            {
                _marchBuild = new MarchBuild(this);
                _marchBuildRoutine = null;
            }

            var build = _marchBuild.Begin(parent, march, state == HeroSquadStateType.Returning || immediately, lose);
            _createRoutine = _marchBuildRoutine is null ? StartRoutine(build) : RestartRoutine(_marchBuildRoutine);
            _marchBuildRoutine = _createRoutine;
        }
    }

    private void Hold(TroopModelBehaviour model, bool mine, bool living)
    {
        _runEffectRoot = model.SceneObject.GetChild(TroopModelBehaviour.EffectRoot, includeInactive: true);
        _troopModel = model;
        _living = living;
        model.IsImportantTroop = mine;
        if (living && _effectRoot is null)
        {
            _effectRoot = model.SceneObject.FindChildLikeRecursively(TroopModelBehaviour.EffectRoot);
        }
    }

    private void PlayMove()
    {
        StartModelActionRoutine(_modelMove);
        _current = ActionType.Move;
    }

    private void PlayRun()
    {
        StartModelActionRoutine(_modelRun);
        _current = ActionType.Run;
    }

    private void PlayStay()
    {
        if (_current == ActionType.Stay)
        {
            return;
        }

        StartModelActionRoutine(_modelStay);
        _current = ActionType.Stay;
    }

    private void PlayEngage()
    {
        if (_current == ActionType.BattleEngage)
        {
            return;
        }

        StartModelActionRoutine(() =>
        {
            _troopModel!.SetPositioning();
            _troopModel.PlayRangeAttack();
        });
        _current = ActionType.BattleEngage;
    }

    private void PlayBattle(Battle battle, IReadOnlyList<BattleData> battleDatas)
    {
        if (_current == ActionType.Battle)
        {
            return;
        }

        var target = battle.Hex.World3D.ToEngineForm();
        StartModelActionRoutine(() =>
        {
            _troopModel!.SetPositionEnd(target);
            _troopModel.DoAttack(battleDatas);
        });
        _current = ActionType.Battle;
    }

    // Only the last beat asked for waits for the formation, so the direction is kept with the one turn that may.
    private void Turn(Vector3 direction)
    {
        _direction = direction;
        StartModelActionRoutine(_modelTurn);
    }
}
