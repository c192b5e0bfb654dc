/*
 * Two inputs drive one march's step: OnRecordChanged when its record changes, and Advance on each
 * frame. Both lead to Apply, where UpdateState picks the step from the record and the step before
 * it, and Do raises the matching event on the march. The handlers that Initialize attached to
 * those same events then move State on from an entry step to a lasting one. When a time runs out,
 * Advance writes the next stage into the record and Republish hands it to the manager. Without a
 * march, between Release and the next Initialize, Apply and Advance do nothing.
 */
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
public sealed class HeroSquadScheduler : Behaviour
{
    /// <summary>
    /// A share of the way from 0 to 1, above which a march counts as under way and skips its entry
    /// step. On a return of 100 seconds, GoHome gives the entry step during the first 3 seconds
    /// only.
    /// </summary>
    private const float PositionThreshold = 0.03f;
    private static readonly TimeSpan ResultWait = TimeSpan.FromSeconds(15);

    private HeroSquad? _squad;
    private Logging? _logger;
    /// <summary>
    /// Starts at MinValue so that a battle step entered without BattleOrReturn passes the time
    /// check at once and waits for the result alone.
    /// </summary>
    private DateTime _battleEndTime = DateTime.MinValue;
    /// <summary>
    /// Null means that no wait is timed, so WaitForResult can neither ask again nor open the
    /// restart window.
    /// </summary>
    private DateTime? _resultWaitStart;
    private long _repliesAtWaitStart;
    /// <summary>
    /// The record's fields as the last Apply left them; OnRecordChanged compares against it to tell
    /// a real change from a repeat.
    /// </summary>
    private Snapshot _snapshot;
    private (Snapshot Record, HeroSquadStep Step)? _republished;

    /// <summary>
    /// UpdateState leaves this untouched in several cases, and BattleOrReturn reads it to learn
    /// what the march was doing before, so the result depends on the earlier step as well as on the
    /// record.
    /// </summary>
    public HeroSquadStep State { get; private set; } = HeroSquadStep.Battle;

    public HeroSquad? HeroSquad => _squad;

    public DateTime BattleEndTime => _battleEndTime;

    public void Initialize(HeroSquad heroSquad, IReporter? reporter)
    {
        // Detaching first keeps a second call from leaving handlers on the old march or attaching
        // them twice to the same one.
        Release();
        _squad = heroSquad;
        _logger = new Logging(string.Format("{0}:{1}", heroSquad.Record.InstanceId, nameof(HeroSquadScheduler)), reporter);
        // The kept step may already be a battle step, which Advance would time without
        // OnEngageStart ever running, so the wait has to begin here too.
        StartResultWait();
        _republished = null;
        heroSquad.OnRecordChanged += OnRecordChanged;
        heroSquad.OnStepBattleEngageStart += OnEngageStart;
        heroSquad.OnStepMovingStart += ToMoving;
        heroSquad.OnStepRallyReturnMoving += ToMoving;
        heroSquad.OnStepRallyReturnRunning += ToRunning;
        heroSquad.OnStepReturnStart += ToMoving;
        heroSquad.OnStepRunningStart += ToRunning;
        heroSquad.OnStepWithdrawStart += ToMoving;
        // Comes after the subscriptions, because the step events raised here must reach the
        // handlers above.
        Apply();
    }

    /// <summary>Stops following the march; the step and the battle end time are kept for the next march.</summary>
    public void Release()
    {
        _resultWaitStart = null;
        if (_squad is not { } squad)
        {
            return;
        }

        squad.OnRecordChanged -= OnRecordChanged;
        squad.OnStepBattleEngageStart -= OnEngageStart;
        squad.OnStepMovingStart -= ToMoving;
        squad.OnStepRallyReturnMoving -= ToMoving;
        squad.OnStepRallyReturnRunning -= ToRunning;
        squad.OnStepReturnStart -= ToMoving;
        squad.OnStepRunningStart -= ToRunning;
        squad.OnStepWithdrawStart -= ToMoving;
        _squad = null;
    }

    public void Apply()
    {
        if (_squad is not { } squad)
        {
            return;
        }

        // The order matters: UpdateState may set Deleted on the record, so the snapshot is taken
        // after it, or the next change event would look new. The snapshot precedes Do so that a
        // change event raised by a step handler is compared with the current record.
        UpdateState(squad);
        _snapshot = Snapshot.Of(squad.Record);
        Do(squad);
    }

    protected override void Update() => Advance();

    /// <summary>The per-frame advance of the current step.</summary>
    public void Advance()
    {
        if (_squad is not { } squad)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        var record = squad.Record;
        switch (State)
        {
            case HeroSquadStep.Battle or HeroSquadStep.RallyBattleWaiting:
                WaitForResult(squad, now);
                break;
            // A deployment written by Arrive ends at DateTime.MaxValue and never passes this test;
            // only one with a real end time turns home here. The check of the record's state stops
            // a second turn while the step still says Deploying.
            case HeroSquadStep.Deploying when now >= record.StateChangeEndTime && record.HeroSquadState == HeroSquadStateType.Deploying:
                var back = squad.TotalTime;
                // The two tiles change places, since a returning march starts from the tile it
                // went to. With a TotalTime of 60 seconds it is home 60 seconds from now.
                squad.UpdateSchedule(HeroSquadStateType.Returning, record.TargetEventHex, record.LastHex, now, now + back);
                squad.UpdateMovingEvent(now, MovingEventType.Start, 0f);
                Republish(squad);
                break;
            case HeroSquadStep.Moving or HeroSquadStep.Running when now >= record.StateChangeEndTime:
                Arrive(squad, now);
                break;
            case HeroSquadStep.ReturnStart when now >= record.StateChangeStartTime + TempBalanceData.SquadAfterBattleReturnDelayTime:
                if (Republish(squad))
                {
                    Apply();
                }

                break;
        }
    }

    private void WaitForResult(HeroSquad squad, DateTime now)
    {
        // Both are needed: a result that comes early is held back until the fight has been shown
        // for its time.
        if (now >= _battleEndTime && squad.BattleResultCenter.Active is not null)
        {
            // An unchanged record and step end the call here, so the timeout below is not reached
            // once the result is present.
            if (!Republish(squad))
            {
                return;
            }

            if (squad.Mine)
            {
                UiSystem.Instance?.Close<DisconnectedAndRestart>();
            }

            Apply();
            return;
        }

        if (squad.Mine && _resultWaitStart is { } start && now - start >= ResultWait)
        {
            _logger?.WriteWarningLine("NO BATTLE RESULT FOR {0} S : BATTLE {1}", ResultWait.TotalSeconds, squad.Record.BattleInstanceId);
            // If 40 replies were counted at the start and 43 now, the server is alive and the
            // battle is asked for again; if still 40, the restart window opens.
            if (ServerAnsweredSince(_repliesAtWaitStart))
            {
                // One answer missing is not a server lost: the battle is asked for again and the wait starts over.
                squad.BattleCenter.Active?.ScheduleCenter.RequestBattleEndSync();
                StartResultWait();
                return;
            }

            // Cleared so that the window is not opened again on the next frame. A late result is
            // still accepted, as the check at the top does not use the wait.
            _resultWaitStart = null;
            UiSystem.Instance?.Open<DisconnectedAndRestart>();
        }
    }

    // Without a channel nothing can have answered.
    private static bool ServerAnsweredSince(long replies) => NetworkSystem.Instance is { } channel && channel.RepliesReceived > replies;

    private void StartResultWait()
    {
        // Time and reply count are taken together, as they describe the same wait. With no channel
        // the count is 0, so any reply on a later channel counts as an answer.
        _resultWaitStart = TimeHelper.UtcNow;
        _repliesAtWaitStart = NetworkSystem.Instance?.RepliesReceived ?? 0;
    }

    private void Arrive(HeroSquad squad, DateTime now)
    {
        var record = squad.Record;
        if (record.HeroSquadState == HeroSquadStateType.Returning)
        {
            // The Apply that follows finds the return past its end and sets Deleted. That changes
            // the snapshot, so on the next frame Republish passes once more and hands the deleted
            // record to the manager.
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
            // Start and end are both now, as this wait has no known length; position 1 marks the
            // end of the way.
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
            // True also when no battle is held; only a held battle whose schedule is not enabled
            // drops the delay. With a TotalTime of 60 seconds and a delay of, say, 4, the march is
            // home after 64 or 60 seconds.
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
                // Past its end the outward way leaves State alone, so a march in Moving stays
                // there and Advance can call Arrive.
                if (before)
                {
                    State = moved ? HeroSquadStep.Moving : HeroSquadStep.MovingStart;
                }

                break;
            case MovingEventType.Start when record.HeroSquadState == HeroSquadStateType.Returning:
                TurnBack(squad, running: false);
                break;
            case MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Moving:
                if (before)
                {
                    State = moved ? HeroSquadStep.Running : HeroSquadStep.RunningStart;
                }

                break;
            case MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Returning:
                TurnBack(squad, running: true);
                break;
            case MovingEventType.Start or MovingEventType.Acceleration when record.HeroSquadState == HeroSquadStateType.Waiting:
                // A rally's march gathering at home fights nothing until it sets out.
                State = HeroSquadStep.Waiting;
                break;
            // Takes the record states that the guarded cases above let through, and keeps the step
            // as it is.
            case MovingEventType.Start or MovingEventType.Acceleration or MovingEventType.End:
                break;
            case MovingEventType.Deploy:
                State = HeroSquadStep.Deploying;
                break;
            case MovingEventType.Kicked or MovingEventType.Withdraw:
                GoHome(squad, running: false, HeroSquadStep.WithdrawStart);
                break;
            case MovingEventType.Waiting:
                State = HeroSquadStep.Waiting;
                break;
            default:
                State = HeroSquadStep.Moving;
                break;
        }
    }

    private void TurnBack(HeroSquad squad, bool running)
    {
        // Tested first because Withdrawing searches all moving events: a march that withdrew and
        // then accelerated still goes home without a battle.
        if (squad.ScheduleCenter.Withdrawing)
        {
            GoHome(squad, running, HeroSquadStep.WithdrawStart);
        }
        else if (squad.ScheduleCenter.ReturnImmediatelyWithoutAction)
        {
            GoHome(squad, running, HeroSquadStep.ReturnStart);
        }
        else
        {
            BattleOrReturn(squad, running);
        }
    }

    // A march past the end of its way home is home; one early in its return shows its entry step.
    private void GoHome(HeroSquad squad, bool running, HeroSquadStep entry)
    {
        if (TimeHelper.UtcNow >= squad.Record.StateChangeEndTime)
        {
            // State is kept, so a march in Moving or Running reaches Arrive again and its deletion
            // is published.
            squad.Record.Deleted = true;
            return;
        }

        State = squad.ScheduleCenter.ClientTimeProgress > PositionThreshold ? (running ? HeroSquadStep.Running : HeroSquadStep.Moving) : entry;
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

        // The start of a return from a hostile target is used to show the fight. Only a march
        // still on its way enters the battle; one already in a battle step keeps it, so further
        // records in this time do not start the fight again.
        if (squad.TargetCenter.Hostile && now < record.StateChangeStartTime + TempBalanceData.SquadAfterBattleReturnDelayTime)
        {
            if (State is HeroSquadStep.Moving or HeroSquadStep.MovingStart or HeroSquadStep.Running or HeroSquadStep.RunningStart)
            {
                // Counted from now and not from the return's start: with a delay of 4 seconds, a
                // record seen 3 seconds late still gets 4 seconds of battle, not 1.
                _battleEndTime = now + TempBalanceData.SquadAfterBattleReturnDelayTime;
                State = squad.ScheduleCenter.RallySub ? HeroSquadStep.RallyBattleWaiting : HeroSquadStep.BattleStart;
            }

            return;
        }

        if (record.MovingEventPosition > PositionThreshold)
        {
            // State still holds the earlier step here, which is how a joiner that waited through
            // the rally's fight gets the rally return steps.
            State = State == HeroSquadStep.RallyBattleWaiting
                ? (running ? HeroSquadStep.RallyReturnRunning : HeroSquadStep.RallyReturnMoving)
                : (running ? HeroSquadStep.Running : HeroSquadStep.Moving);
            return;
        }

        State = HeroSquadStep.ReturnStart;
    }

    private void Do(HeroSquad squad)
    {
        // Battle has no case and raises nothing, so settling it again is silent. Waiting and
        // RallyBattleWaiting raise the same event, but only the second makes Advance look for a
        // result.
        switch (State)
        {
            case HeroSquadStep.BattleStart:
                squad.SetStepBattleEngageStart();
                break;
            case HeroSquadStep.Deploying:
                squad.SetStepDeploying();
                break;
            case HeroSquadStep.Moving:
                squad.SetStepMoving();
                break;
            case HeroSquadStep.MovingStart:
                squad.SetStepMovingStart();
                break;
            case HeroSquadStep.RallyBattleWaiting or HeroSquadStep.Waiting:
                squad.SetStepWaiting();
                break;
            case HeroSquadStep.RallyReturnMoving:
                squad.SetStepRallyReturnMoving();
                break;
            case HeroSquadStep.RallyReturnRunning:
                squad.SetStepRallyReturnRunning();
                break;
            case HeroSquadStep.ReturnStart:
                squad.SetStepReturnStart();
                break;
            case HeroSquadStep.Running:
                squad.SetStepRunning();
                break;
            case HeroSquadStep.RunningStart:
                squad.SetStepRunningStart();
                break;
            case HeroSquadStep.WithdrawStart:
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
        var now = (Snapshot.Of(squad.Record), State);
        if (_republished == now)
        {
            return false;
        }

        // Stored before the publish, so that a call leading back here with nothing changed stops
        // at the test above.
        _republished = now;
        GameManager.Instance?.Managers.HeroSquadManager.Upsert([squad.Record]);
        return true;
    }

    private void OnRecordChanged(HeroSquad squad)
    {
        // A change to any other field, such as the start time or the purpose, does not settle the
        // step or raise its event again.
        if (Snapshot.Of(squad.Record) != _snapshot)
        {
            Apply();
        }
    }

    private void OnEngageStart(HeroSquad squad)
    {
        // The wait is counted from the fight's start, not from Initialize, which may lie a whole
        // march earlier.
        StartResultWait();
        State = HeroSquadStep.Battle;
    }

    /// <summary>
    /// Advance has no case for MovingStart, RunningStart or WithdrawStart; without this handler and
    /// the next, a march in one of them would not be seen to arrive.
    /// </summary>
    private void ToMoving(HeroSquad squad) => State = HeroSquadStep.Moving;

    private void ToRunning(HeroSquad squad) => State = HeroSquadStep.Running;

    /// <summary>
    /// Compared by value, field by field. A field added here makes its changes settle the step and
    /// allow another publish, so one that changes on each frame would defeat both checks.
    /// </summary>
    private readonly record struct Snapshot(DateTime EndTime, float MovingEventPosition, MovingEventType MovingEventType, HeroSquadStateType State, bool Deleted)
    {
        public static Snapshot Of(Shared.DataRecords.HeroSquadDataRecord record) =>
            new(record.StateChangeEndTime, record.MovingEventPosition, record.MovingEventType, record.HeroSquadState, record.Deleted);
    }
}
