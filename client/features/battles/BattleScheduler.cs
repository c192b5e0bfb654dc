using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The timeline of one battle on the map, counted from its impact time on the server-corrected clock: march, engage,
/// combat, power change, experience, result display, finish. It leaves combat only once the battle's result has
/// reached it, and asks the server again for a missing result at most four times, 3 s apart. It rides on the
/// battle's scene object and advances once per frame.
/// </summary>
public sealed class BattleScheduler : Engine.Objects.Behaviour
{
    private const int MaxRequests = 4;
    private static readonly TimeSpan EngageTime = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RequestInterval = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan CombatMargin = TimeSpan.FromSeconds(2);

    private Battle? _battle;
    private Logging? _logger;
    private BattleResult? _result;
    private int _requests;
    private DateTime _stopwatch;
    private TimeSpan _combatTime;

    public BattleState State { get; private set; } = BattleState.None;

    public int Requests => _requests;

    public void Initialize(Battle battle, IReporter? reporter)
    {
        Release();
        _battle = battle;
        _logger = new Logging(string.Format("{0}:{1}", battle.Record.InstanceId, nameof(BattleScheduler)), reporter);
        _requests = 0;
        _result = null;
        SetState(BattleState.None);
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

    /// <summary>The per-frame advance of the timeline.</summary>
    public void Advance()
    {
        if (_battle is not { } battle)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        var impact = battle.Record.ImpactTime;
        switch (State)
        {
            case BattleState.None when now < impact:
                SetState(BattleState.March);
                battle.MarchBattle();
                break;
            case BattleState.March when now >= impact:
                if (battle.ScheduleCenter.Enable)
                {
                    SetState(BattleState.Engage);
                    battle.EngageBattle();
                }
                else
                {
                    SetState(BattleState.Unable);
                    battle.UnableBattle();
                }

                break;
            case BattleState.Engage when now >= impact + EngageTime:
                _combatTime = CombatTime(battle);
                SetState(BattleState.Do);
                battle.DoBattle([]);
                break;
            case BattleState.Do when now >= impact + _combatTime + EngageTime:
                LeaveCombat(battle, now);
                break;
            case BattleState.End:
                SetState(BattleState.PowerChange);
                battle.ChangePower();
                break;
            case BattleState.PowerChange when now >= impact + _combatTime + TimeSpan.FromSeconds(1.5):
                SetState(BattleState.GainLoadExp);
                battle.GainExp();
                break;
            case BattleState.GainLoadExp when now >= impact + _combatTime + TimeSpan.FromSeconds(2.9):
                SetState(BattleState.DisplayResult);
                battle.DisplayResult();
                break;
            case BattleState.DisplayResult when now >= impact + _combatTime + TimeSpan.FromSeconds(5):
                SetState(BattleState.Finish);
                battle.Finish();
                break;
            case BattleState.Unable:
                SetState(BattleState.Finish);
                battle.Finish();
                break;
        }
    }

    // A result claimed before this timeline was made (its scene object came later) is read here, as the server
    // will not announce it again.
    private void LeaveCombat(Battle battle, DateTime now)
    {
        _result ??= battle.BattleResultCenter.Active is { Recived: true } known ? known : null;
        if (_result is not null)
        {
            SetState(BattleState.End);
            UiSystem.Instance?.Close<DisconnectedAndRestart>();
            battle.EndBattle();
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

    /// <summary>The combat's length: nothing for a gathering or an occupation, else its beats and a margin.</summary>
    private static TimeSpan CombatTime(Battle battle) =>
        battle.HeroSquadCenter.Active?.Record.HeroSquadPurpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle
            or SchedulePlayPurposeType.Occupation or SchedulePlayPurposeType.OccupationBatte
            ? TimeSpan.Zero
            : CombatMargin;

    private void SetState(BattleState state)
    {
        State = state;
        _stopwatch = TimeHelper.UtcNow;
        if (_battle is { } battle)
        {
            battle.ScheduleCenter.CurrentState = state;
        }
    }

    private void OnResultReceived(BattleResult? result) => _result = result;

    private void OnFinish(Battle battle)
    {
        if (State is not (BattleState.Finish or BattleState.Unable))
        {
            SetState(BattleState.Finish);
        }
    }

    private void OnUnabled(Battle battle)
    {
        if (State is not (BattleState.Finish or BattleState.Unable))
        {
            SetState(BattleState.Unable);
        }
    }

    private void OnRecordChanged(Battle battle)
    {
        if (State == BattleState.Finish)
        {
            SetState(BattleState.None);
            Update();
        }
    }
}
