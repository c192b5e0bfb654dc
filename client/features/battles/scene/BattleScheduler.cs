using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The timeline of one battle on the map, counted from its impact time on the server-corrected clock: march, engage,
/// combat, end, power change, experience, result display, finish, one step per evaluation so that late windows are
/// passed one per frame. It leaves combat only once the battle's result has reached it, and asks the server again
/// for a missing result at most four times, 3 s apart. It rides on the battle's scene object and advances once per
/// frame.
/// </summary>
public sealed class BattleScheduler : Engine.Objects.Behaviour
{
    private const int MaxRequests = 4;
    private static readonly TimeSpan EngageTime = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RequestInterval = TimeSpan.FromSeconds(3);

    private Battle? _owner;
    private Logging? _logger;
    private BattleResult? _battleResult;
    private int _battleResultRequestCount;
    private DateTime _stopwatch;
    private DateTime _endTime;
    private TimeSpan _battleTime;
    private BattleState _currentState = BattleState.None;
    private BattleState _previousState = BattleState.None;

    public BattleState State => _currentState;

    public int Requests => _battleResultRequestCount;

    /// <summary>The end of the current step's window, as last computed.</summary>
    public DateTime EndTime => _endTime;

    public void Initialize(Battle battle, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(battle);
        Release();
        _owner = battle;
        _logger = new Logging(string.Format("{0}:{1}", battle.Record.InstanceId, nameof(BattleScheduler)), reporter);
        _battleResultRequestCount = 0;
        _battleResult = null;
        _currentState = BattleState.None;
        battle.ScheduleCenter.CurrentState = BattleState.None;
        _stopwatch = TimeHelper.UtcNow;
        _endTime = battle.Record.ImpactTime;
        battle.OnBattleRecordChanged += OnRecordChanged;
        battle.OnBattleUnabled += OnUnabled;
        battle.OnFinish += OnFinish;
        battle.BattleResultCenter.OnResultReceived += OnResultReceived;
    }

    public void Release()
    {
        _battleResultRequestCount = 0;
        if (_owner is not { } battle)
        {
            return;
        }

        battle.OnBattleRecordChanged -= OnRecordChanged;
        battle.OnBattleUnabled -= OnUnabled;
        battle.OnFinish -= OnFinish;
        battle.BattleResultCenter.OnResultReceived -= OnResultReceived;
        _owner = null;
    }

    protected override void Update() => UpdateSchedule();

    /// <summary>The per-frame evaluation: one transition at most, the new step's window, and the step's event.</summary>
    public void UpdateSchedule()
    {
        if (_owner is not { } battle)
        {
            return;
        }

        _previousState = _currentState;
        UpdateBattleState(battle);
        UpdateWindow(battle);
        if (_currentState != _previousState)
        {
            Raise(battle, _currentState);
        }
    }

    /// <summary>The evaluation asked for out of the frame's turn.</summary>
    public void UpdateState() => UpdateSchedule();

    /// <summary>The transition alone, with no window recomputed and no event raised; whether the state changed.</summary>
    public bool UpdateStep()
    {
        if (_owner is not { } battle)
        {
            return false;
        }

        _previousState = _currentState;
        UpdateBattleState(battle);
        return _currentState != _previousState;
    }

    private void UpdateBattleState(Battle battle)
    {
        var now = TimeHelper.UtcNow;
        var reached = now >= _endTime;
        switch (_currentState)
        {
            case BattleState.None or BattleState.SkillUse or BattleState.Withdraw when now < battle.Record.ImpactTime:
                SetCurrentState(BattleState.March);
                break;
            case BattleState.March when reached:
                SetCurrentState(battle.ScheduleCenter.Enable ? BattleState.Engage : BattleState.Unable);
                break;
            case BattleState.Engage when reached:
                EnterCombat(battle);
                SetCurrentState(BattleState.Do);
                break;
            case BattleState.Do when reached:
                LeaveCombat(battle, now);
                break;
            case BattleState.End:
                SetCurrentState(BattleState.PowerChange);
                break;
            case BattleState.PowerChange when reached:
                SetCurrentState(BattleState.GainLoadExp);
                break;
            case BattleState.GainLoadExp when reached:
                SetCurrentState(BattleState.DisplayResult);
                break;
            case BattleState.DisplayResult when reached:
                SetCurrentState(BattleState.Finish);
                break;
            case BattleState.Unable:
                SetCurrentState(BattleState.Finish);
                break;
        }
    }

    // The march and its result are looked up once, as combat begins, not on every frame of it. A result claimed
    // before this timeline was made (its scene object came later) is read here, as the server will not announce it
    // again; a later one comes through the result center's event.
    private void EnterCombat(Battle battle)
    {
        _battleTime = CombatTime(battle);
        _battleResult ??= battle.BattleResultCenter.Active is { Recived: true } known ? known : null;
    }

    private void LeaveCombat(Battle battle, DateTime now)
    {
        if (_battleResult is not null)
        {
            UiSystem.Required.Close<DisconnectedAndRestart>();
            SetCurrentState(BattleState.End);
            return;
        }

        if (now - _stopwatch >= RequestInterval && _battleResultRequestCount < MaxRequests)
        {
            _battleResultRequestCount++;
            _stopwatch = now;
            _logger?.WriteWarningLine("NO BATTLE RESULT, ASKING AGAIN ({0}/{1})", _battleResultRequestCount, MaxRequests);
            battle.ScheduleCenter.SendBattleEndRequestSync();
        }
    }

    private void UpdateWindow(Battle battle)
    {
        var impact = battle.Record.ImpactTime;
        var after = impact + _battleTime + EngageTime;
        _endTime = State switch
        {
            BattleState.Engage => impact + EngageTime,
            BattleState.Do when _battleTime == TimeSpan.Zero => TimeHelper.UtcNow,
            BattleState.Do => after,
            BattleState.PowerChange => after + TimeSpan.FromSeconds(1),
            BattleState.GainLoadExp => after + TimeSpan.FromSeconds(2.4),
            BattleState.DisplayResult => after + TimeSpan.FromSeconds(4.5),
            BattleState.Finish => after + TimeSpan.FromSeconds(6.3),
            _ => impact,
        };
    }

    /// <summary>
    /// The combat's length: nothing for a gathering or an occupation, the march's return delay for another march
    /// with a leader, the leaderless beats and a margin without one.
    /// </summary>
    private static TimeSpan CombatTime(Battle battle)
    {
        var march = battle.HeroSquadCenter.Active;
        if (march is null || march.Record.LeaderHeroDataKey == 0)
        {
            return TimeSpan.FromSeconds(BattleScripts.LeaderlessTime);
        }

        return march.Record.HeroSquadPurpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle
            or SchedulePlayPurposeType.Occupation or SchedulePlayPurposeType.OccupationBatte
            ? TimeSpan.Zero
            : TempBalanceData.SquadAfterBattleReturnDelayTime;
    }

    private static void Raise(Battle battle, BattleState state)
    {
        switch (state)
        {
            case BattleState.March:
                battle.MarchBattle();
                break;
            case BattleState.Engage:
                battle.EngageBattle();
                break;
            case BattleState.Do:
                battle.DoBattle([.. GetBattleDatas(battle.HeroSquadCenter.Active)]);
                break;
            case BattleState.End:
                battle.EndBattle();
                break;
            case BattleState.PowerChange:
                battle.ChangePower();
                break;
            case BattleState.GainLoadExp:
                battle.GainExp();
                break;
            case BattleState.DisplayResult:
                battle.DisplayResult();
                break;
            case BattleState.Finish:
                battle.Finish();
                break;
            case BattleState.Unable:
                battle.UnableBattle();
                break;
        }
    }

    private static IEnumerable<BattleData> GetBattleDatas(HeroSquad? march) => BattleScripts.For(march?.Record.LeaderHeroDataKey ?? 0, march?.ScheduleCenter.RelativeDirection ?? default);

    private void SetCurrentState(BattleState state)
    {
        _currentState = state;
        if (_owner is { } battle)
        {
            battle.ScheduleCenter.CurrentState = state;
        }

        if (state != _previousState)
        {
            _stopwatch = TimeHelper.UtcNow;
        }
    }

    private void OnResultReceived(BattleResult? result) => _battleResult = result;

    private void OnFinish(Battle battle) => EndFromOutside(battle, BattleState.Finish);

    private void OnUnabled(Battle battle) => EndFromOutside(battle, BattleState.Unable);

    // Raised by another (a march turning home finishes its battle): the timeline ends without raising a step of its
    // own. Raised by this timeline, the state is already the one asked for and nothing changes.
    private void EndFromOutside(Battle battle, BattleState state)
    {
        if (_currentState is BattleState.Finish or BattleState.Unable)
        {
            return;
        }

        _previousState = _currentState;
        SetCurrentState(state);
        UpdateBattleState(battle);
    }

    private void OnRecordChanged(Battle battle)
    {
        if (_currentState == BattleState.Finish)
        {
            _currentState = BattleState.None;
        }

        UpdateSchedule();
    }
}
