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

    private Battle? _battle;
    private Logging? _logger;
    private BattleResult? _result;
    private int _requests;
    private DateTime _stopwatch;
    private DateTime _endTime;
    private TimeSpan _combatTime;

    public BattleState State { get; private set; } = BattleState.None;

    public int Requests => _requests;

    /// <summary>The end of the current step's window, as last computed.</summary>
    public DateTime EndTime => _endTime;

    public void Initialize(Battle battle, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(battle);
        Release();
        _battle = battle;
        _logger = new Logging(string.Format("{0}:{1}", battle.Record.InstanceId, nameof(BattleScheduler)), reporter);
        _requests = 0;
        _result = null;
        State = BattleState.None;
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
        _requests = 0;
        if (_battle is not { } battle)
        {
            return;
        }

        battle.OnBattleRecordChanged -= OnRecordChanged;
        battle.OnBattleUnabled -= OnUnabled;
        battle.OnFinish -= OnFinish;
        battle.BattleResultCenter.OnResultReceived -= OnResultReceived;
        _battle = null;
    }

    protected override void Update() => Advance();

    /// <summary>The per-frame evaluation: one transition at most, the new step's window, and the step's event.</summary>
    public void Advance()
    {
        if (_battle is not { } battle)
        {
            return;
        }

        var previous = State;
        UpdateStep(battle);
        UpdateWindow(battle);
        if (State != previous)
        {
            Raise(battle, State);
        }
    }

    private bool UpdateStep(Battle battle)
    {
        var previous = State;
        var now = TimeHelper.UtcNow;
        var reached = now >= _endTime;
        switch (State)
        {
            case BattleState.None or BattleState.SkillUse or BattleState.Withdraw when now < battle.Record.ImpactTime:
                SetState(BattleState.March, previous);
                break;
            case BattleState.March when reached:
                SetState(battle.ScheduleCenter.Enable ? BattleState.Engage : BattleState.Unable, previous);
                break;
            case BattleState.Engage when reached:
                EnterCombat(battle);
                SetState(BattleState.Do, previous);
                break;
            case BattleState.Do when reached:
                LeaveCombat(battle, now, previous);
                break;
            case BattleState.End:
                SetState(BattleState.PowerChange, previous);
                break;
            case BattleState.PowerChange when reached:
                SetState(BattleState.GainLoadExp, previous);
                break;
            case BattleState.GainLoadExp when reached:
                SetState(BattleState.DisplayResult, previous);
                break;
            case BattleState.DisplayResult when reached:
                SetState(BattleState.Finish, previous);
                break;
            case BattleState.Unable:
                SetState(BattleState.Finish, previous);
                break;
        }

        return State != previous;
    }

    // The march and its result are looked up once, as combat begins, not on every frame of it. A result claimed
    // before this timeline was made (its scene object came later) is read here, as the server will not announce it
    // again; a later one comes through the result center's event.
    private void EnterCombat(Battle battle)
    {
        _combatTime = CombatTime(battle);
        _result ??= battle.BattleResultCenter.Active is { Recived: true } known ? known : null;
    }

    private void LeaveCombat(Battle battle, DateTime now, BattleState previous)
    {
        if (_result is not null)
        {
            UiSystem.Instance?.Close<DisconnectedAndRestart>();
            SetState(BattleState.End, previous);
            return;
        }

        if (now - _stopwatch >= RequestInterval && _requests < MaxRequests)
        {
            _requests++;
            _stopwatch = now;
            _logger?.WriteWarningLine("NO BATTLE RESULT, ASKING AGAIN ({0}/{1})", _requests, MaxRequests);
            battle.ScheduleCenter.RequestBattleEndSync();
        }
    }

    private void UpdateWindow(Battle battle)
    {
        var impact = battle.Record.ImpactTime;
        var after = impact + _combatTime + EngageTime;
        _endTime = State switch
        {
            BattleState.Engage => impact + EngageTime,
            BattleState.Do when _combatTime == TimeSpan.Zero => TimeHelper.UtcNow,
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
                battle.DoBattle([.. Beats(battle)]);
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

    private static IEnumerable<BattleData> Beats(Battle battle)
    {
        var march = battle.HeroSquadCenter.Active;
        return BattleScripts.For(march?.Record.LeaderHeroDataKey ?? 0, march?.ScheduleCenter.RelativeDirection ?? default);
    }

    private void SetState(BattleState state, BattleState previous)
    {
        State = state;
        if (_battle is { } battle)
        {
            battle.ScheduleCenter.CurrentState = state;
        }

        if (state != previous)
        {
            _stopwatch = TimeHelper.UtcNow;
        }
    }

    private void OnResultReceived(BattleResult? result) => _result = result;

    private void OnFinish(Battle battle) => EndFromOutside(battle, BattleState.Finish);

    private void OnUnabled(Battle battle) => EndFromOutside(battle, BattleState.Unable);

    // Raised by another (a march turning home finishes its battle): the timeline ends without raising a step of its
    // own. Raised by this timeline, the state is already the one asked for and nothing changes.
    private void EndFromOutside(Battle battle, BattleState state)
    {
        if (State is BattleState.Finish or BattleState.Unable)
        {
            return;
        }

        SetState(state, State);
        UpdateStep(battle);
    }

    private void OnRecordChanged(Battle battle)
    {
        if (State == BattleState.Finish)
        {
            State = BattleState.None;
        }

        Advance();
    }
}
