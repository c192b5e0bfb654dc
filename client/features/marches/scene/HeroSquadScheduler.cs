using Core;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The client-side state machine of one march: it settles the march's step from its record, raises the step's event,
/// and between server records advances the march when its state runs out (an arrival deploys, waits or turns home
/// to show its fight; a deployment turns home; a march home is deleted). Each prediction is written into the record
/// and published like a server record, which the server's next record replaces. It rides on the march's scene
/// object and advances once per frame. A battle result that does not come in time is asked for again while the
/// server answers other requests; only a server that has answered nothing in that time is told as lost.
/// </summary>
[RequireComponent(typeof(MarchEventRelay))]
public sealed class HeroSquadScheduler : Behaviour
{
    /// <summary>
    /// The client step of a march. Running is the step of an accelerated march; the steps named Start last only until
    /// their step event has been raised.
    /// </summary>
    public enum StateType
    {
        Battle = 0,
        BattleStart = 1,
        Deploying = 2,
        Moving = 3,
        MovingStart = 4,
        RallyBattleWaiting = 5,
        RallyReturnMoving = 6,
        RallyReturnRunning = 7,
        ReturnStart = 8,
        Running = 9,
        RunningStart = 10,
        Waiting = 11,
        WithdrawStart = 12,
    }

    private const float PositionThreshold = 0.03f;
    private static readonly TimeSpan ResultWait = TimeSpan.FromSeconds(15);

    private readonly MarchHandlers _handlers;
    private MarchEventRelay? _relay;

    // The march itself is read through the view's relay, its one place on the view.
    private bool _bound;
    private IReporter? _reporter;
    private DateTime _battleEndTime = DateTime.MinValue;
    private DateTime? _resultWaitStart;
    private long _repliesAtWaitStart;
    private StateValueType _snapshot;
    private (StateValueType Record, StateType Step)? _republished;

    public HeroSquadScheduler()
    {
        Action<HeroSquad> toMoving = ToMoving;
        Action<HeroSquad> toRunning = ToRunning;
        _handlers = new()
        {
            { MarchEvent.RecordChanged, OnRecordChanged },
            { MarchEvent.StepBattleEngageStart, OnEngageStart },
            { MarchEvent.StepMovingStart, toMoving },
            { MarchEvent.StepRallyReturnMoving, toMoving },
            { MarchEvent.StepRallyReturnRunning, toRunning },
            { MarchEvent.StepReturnStart, toMoving },
            { MarchEvent.StepRunningStart, toRunning },
            { MarchEvent.StepWithdrawStart, toMoving },
        };
    }

    public StateType State { get; private set; } = StateType.Battle;

    public HeroSquad? HeroSquad => _bound ? Relay.March : null;

    public DateTime BattleEndTime => _battleEndTime;

    private MarchEventRelay Relay => _relay ??= SceneObject.GetComponent<MarchEventRelay>()!;

    public void Initialize(HeroSquad heroSquad, IReporter? reporter)
    {
        Release();
        _reporter = reporter;
        StartResultWait();
        _republished = null;
        Relay.Join(heroSquad, _handlers);
        _bound = true;

        Apply();
    }

    /// <summary>Stops following the march; the step and the battle end time are kept for the next march.</summary>
    public void Release()
    {
        _resultWaitStart = null;
        if (!_bound)
        {
            return;
        }

        Relay.Leave(_handlers);
        _bound = false;
    }

    public void Apply()
    {
        if (HeroSquad is not { } squad)
        {
            return;
        }

        UpdateState(squad);
        UpdateStateValue(squad);
        Do(squad);
    }

    protected override void Update() => Advance();

    /// <summary>The per-frame advance of the current step.</summary>
    public void Advance()
    {
        if (HeroSquad is not { } squad)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        var record = squad.Record;
        switch (State)
        {
            case StateType.Battle or StateType.RallyBattleWaiting:
                WaitForResult(squad, now);
                break;
            case StateType.Deploying when now >= record.StateChangeEndTime && record.HeroSquadState == HeroSquadStateType.Deploying:
                var back = squad.TotalTime;
                squad.UpdateSchedule(HeroSquadStateType.Returning, record.TargetEventHex, record.LastHex, now, now + back);
                squad.UpdateMovingEvent(now, MovingEventType.Start, 0f);
                Republish(squad);
                break;
            case StateType.Moving or StateType.Running when now >= record.StateChangeEndTime:
                Arrive(squad, now);
                break;
            case StateType.ReturnStart when now >= record.StateChangeStartTime + TempBalanceData.SquadAfterBattleReturnDelayTime:
                if (Republish(squad))
                {
                    Apply();
                }

                break;
        }
    }

    private void WaitForResult(HeroSquad squad, DateTime now)
    {
        if (now >= _battleEndTime && squad.BattleResultCenter.Active is not null)
        {
            if (!Republish(squad))
            {
                return;
            }

            if (squad.Mine)
            {
                UiSystem.Required.Close<DisconnectedAndRestart>();
            }

            Apply();
            return;
        }

        if (squad.Mine && _resultWaitStart is { } start && now - start >= ResultWait)
        {
            // The logger is made only for this rare line, not at every bind of a pooled view.
            new Logging(string.Format("{0}:{1}", squad.Record.InstanceId, nameof(HeroSquadScheduler)), _reporter)
                .WriteWarningLine("NO BATTLE RESULT FOR {0} S : BATTLE {1}", ResultWait.TotalSeconds, squad.Record.BattleInstanceId);
            if (ServerAnsweredSince(_repliesAtWaitStart))
            {
                // One answer missing is not a server lost: the battle is asked for again and the wait starts over.
                squad.BattleCenter.Active?.ScheduleCenter.SendBattleEndRequestSync();
                StartResultWait();
                return;
            }

            _resultWaitStart = null;
            UiSystem.Required.Open<DisconnectedAndRestart>();
        }
    }

    private static bool ServerAnsweredSince(long replies) => NetworkSystem.Required.RepliesReceived > replies;

    private void StartResultWait()
    {
        _resultWaitStart = TimeHelper.UtcNow;
        _repliesAtWaitStart = NetworkSystem.Required.RepliesReceived;
    }

    private void Arrive(HeroSquad squad, DateTime now)
    {
        var record = squad.Record;
        if (record.HeroSquadState == HeroSquadStateType.Returning)
        {
            if (Republish(squad))
            {
                Apply();
            }

            return;
        }

        if (record.HeroSquadState != HeroSquadStateType.Moving)
        {
            return;
        }

        var schedule = squad.ScheduleCenter;
        if (schedule.RallySub)
        {
            squad.UpdateSchedule(HeroSquadStateType.Waiting, record.LastHex, record.TargetEventHex, now, now);
            squad.UpdateMovingEvent(now, MovingEventType.Waiting, 1f);
        }
        else if (schedule.DeployWhenArriving)
        {
            squad.UpdateSchedule(HeroSquadStateType.Deploying, record.LastHex, record.TargetEventHex, now, DateTime.MaxValue);
            squad.UpdateMovingEvent(now, MovingEventType.Deploy, 1f);
        }
        else
        {
            var back = squad.TotalTime;
            var fights = squad.BattleCenter.Active is not { ScheduleCenter.Enable: false };
            var end = now + back + (fights ? TempBalanceData.SquadAfterBattleReturnDelayTime : TimeSpan.Zero);
            squad.UpdateSchedule(HeroSquadStateType.Returning, record.TargetEventHex, record.LastHex, now, end);
            squad.UpdateMovingEvent(now, MovingEventType.Start, 0f);
        }

        Republish(squad);
    }

    private void UpdateState(HeroSquad squad)
    {
        var record = squad.Record;
        var now = TimeHelper.UtcNow;
        var before = now < record.StateChangeEndTime;
        var moved = record.MovingEventPosition > PositionThreshold;
        switch (record.MovingEventType)
        {
            case MovingEventType.Start when record.HeroSquadState == HeroSquadStateType.Moving:
                if (before)
                {
                    State = moved ? StateType.Moving : StateType.MovingStart;
                }

                break;
            case MovingEventType.Start when record.HeroSquadState == HeroSquadStateType.Returning:
                TurnBack(squad, running: false);
                break;
            case MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Moving:
                if (before)
                {
                    State = moved ? StateType.Running : StateType.RunningStart;
                }

                break;
            case MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Returning:
                TurnBack(squad, running: true);
                break;
            case MovingEventType.Start or MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Waiting:
                // A rally's march gathering at home fights nothing until it sets out.
                State = StateType.Waiting;
                break;
            case MovingEventType.Start or MovingEventType.Acceleration or MovingEventType.End:
                break;
            case MovingEventType.Deploy:
                State = StateType.Deploying;
                break;
            case MovingEventType.Kicked or MovingEventType.Withdraw:
                GoHome(squad, running: false, StateType.WithdrawStart);
                break;
            case MovingEventType.Waiting:
                State = StateType.Waiting;
                break;
            default:
                State = StateType.Moving;
                break;
        }
    }

    private void TurnBack(HeroSquad squad, bool running)
    {
        if (squad.ScheduleCenter.Withdrawing)
        {
            GoHome(squad, running, StateType.WithdrawStart);
        }
        else if (squad.ScheduleCenter.ReturnImmediatelyWithoutAction)
        {
            GoHome(squad, running, StateType.ReturnStart);
        }
        else
        {
            BattleOrReturn(squad, running);
        }
    }

    // A march past the end of its way home is home; one early in its return shows its entry step.
    private void GoHome(HeroSquad squad, bool running, StateType entry)
    {
        if (TimeHelper.UtcNow >= squad.Record.StateChangeEndTime)
        {
            squad.Record.Deleted = true;
            return;
        }

        State = squad.ScheduleCenter.ClientTimeProgress > PositionThreshold ? (running ? StateType.Running : StateType.Moving) : entry;
    }

    private void BattleOrReturn(HeroSquad squad, bool running)
    {
        var record = squad.Record;
        var now = TimeHelper.UtcNow;
        if (now >= record.StateChangeEndTime)
        {
            record.Deleted = true;
            return;
        }

        if (squad.TargetCenter.Hostile && now < record.StateChangeStartTime + TempBalanceData.SquadAfterBattleReturnDelayTime)
        {
            if (State is StateType.Moving or StateType.MovingStart or StateType.Running or StateType.RunningStart)
            {
                _battleEndTime = now + TempBalanceData.SquadAfterBattleReturnDelayTime;
                State = squad.ScheduleCenter.RallySub ? StateType.RallyBattleWaiting : StateType.BattleStart;
            }

            return;
        }

        if (record.MovingEventPosition > PositionThreshold)
        {
            State = State == StateType.RallyBattleWaiting
                ? (running ? StateType.RallyReturnRunning : StateType.RallyReturnMoving)
                : (running ? StateType.Running : StateType.Moving);
            return;
        }

        State = StateType.ReturnStart;
    }

    private void Do(HeroSquad squad)
    {
        switch (State)
        {
            case StateType.BattleStart:
                squad.SetStepBattleEngageStart();
                break;
            case StateType.Deploying:
                squad.SetStepDeploying();
                break;
            case StateType.Moving:
                squad.SetStepMoving();
                break;
            case StateType.MovingStart:
                squad.SetStepMovingStart();
                break;
            case StateType.RallyBattleWaiting or StateType.Waiting:
                squad.SetStepWaiting();
                break;
            case StateType.RallyReturnMoving:
                squad.SetStepRallyReturnMoving();
                break;
            case StateType.RallyReturnRunning:
                squad.SetStepRallyReturnRunning();
                break;
            case StateType.ReturnStart:
                squad.SetStepReturnStart();
                break;
            case StateType.Running:
                squad.SetStepRunning();
                break;
            case StateType.RunningStart:
                squad.SetStepRunningStart();
                break;
            case StateType.WithdrawStart:
                squad.SetStepWithdrawStart();
                break;
        }
    }

    /// <summary>
    /// Publishes the record again through the manager, once per state of the record and step: a state that the advance cannot
    /// change (a return past its end that ends with an End event, a battle step whose result did not change) is not
    /// published again on every frame.
    /// </summary>
    private bool Republish(HeroSquad squad)
    {
        var now = (StateValueType.Of(squad.Record), State);
        if (_republished == now)
        {
            return false;
        }

        _republished = now;
        GameManager.Required.Managers.HeroSquadManager.Upsert([squad.Record]);
        return true;
    }

    private void UpdateStateValue(HeroSquad squad) => _snapshot = StateValueType.Of(squad.Record);

    private void OnRecordChanged(HeroSquad squad)
    {
        if (StateValueType.Of(squad.Record) != _snapshot)
        {
            Apply();
        }
    }

    private void OnEngageStart(HeroSquad squad)
    {
        StartResultWait();
        State = StateType.Battle;
    }

    private void ToMoving(HeroSquad squad) => State = StateType.Moving;

    private void ToRunning(HeroSquad squad) => State = StateType.Running;

    // What the steps are settled from, and nothing more: a deleting record of a march in the state it was in would
    // otherwise set the march out again on a view that goes back to its pool in the same frame, and a crowd leaving
    // the map in one reply paid that for every march.
    private readonly record struct StateValueType(DateTime EndTime, float MovingEventPosition, MovingEventType MovingEventType, HeroSquadStateType State)
    {
        public static StateValueType Of(Shared.DataRecords.HeroSquadDataRecord record) =>
            new(record.StateChangeEndTime, record.MovingEventPosition, record.MovingEventType, record.HeroSquadState);
    }
}
