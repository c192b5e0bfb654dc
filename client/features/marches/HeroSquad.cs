using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// One march of any player: its record, the centers that link it to the rest of the model, the step events that
/// drive its scene object, and where it stands on its route. Only the march manager makes marches.
/// </summary>
public sealed class HeroSquad : RecordObject<HeroSquad, HeroSquadDataRecord>
{
    // The manager's hearing of the steps that may send a march home. It is told ahead of the events' handlers, where
    // it stood as their first, and kept off the events: there a march view's handler would combine a new delegate
    // with it at every bind.
    private readonly Action<HeroSquad>? _onWalking;
    private readonly Action<HeroSquad>? _onTurnedBack;
    private long _userTitleDataKey;

    // The centers are made when first asked for: a reply brings marches by the thousand, and most are only walked
    // past on the map, so most centers of most marches are never asked for. Those a reply's or a bind's questions
    // reach for every march (schedule, rally, target, guardian, heroes) hold nothing but the march: they are values
    // made at each ask, kept by no one, and the march keeps the two loggers they write to, made at their first line.
    private HeroSquadBattleCenter? _battleCenter;
    private HeroSquadBossMonsterAMinionCenter? _bossMonsterAMinionCenter;
    private HeroSquadCastleCenter? _castleCenter;
    private HeroSquadOutpostCenter? _outpostCenter;
    private HereSquadStateMessageCenter? _stateMessageCenter;
    private HeroSquadTileCenter? _tileCenter;
    private HeroSquadTreasureCenter? _treasureCenter;
    private Logging? _scheduleLogger;
    private Logging? _rallyLogger;

    /// <param name="onWalking">Told first at a step of walking or running on.</param>
    /// <param name="onTurnedBack">Told first at a step that turns the march home.</param>
    public HeroSquad(HeroSquadDataRecord record, IReporter? reporter, Action<HeroSquad>? onWalking = null, Action<HeroSquad>? onTurnedBack = null)
        : base(record, record.InstanceId, reporter)
    {
        _onWalking = onWalking;
        _onTurnedBack = onTurnedBack;
        Hex = record.LastHex;
        _userTitleDataKey = record.UserTitleDataKey;
    }

    public event Action<HeroSquad>? OnUserTitleDataKeyChanged;

    public event Action<HeroSquad>? OnMeSelected;

    public event Action<HeroSquad>? OnOtherSelected;

    public event Action<HeroSquad>? OnDeselected;

    public event Action<HeroSquad>? OnFocused;

    public event Action<HeroSquad>? OnUnfocused;

    public event Action<HeroSquad>? OnMeRemove;

    public event Action<HeroSquad>? OnOtherRemove;

    public event Action<HeroSquad>? OnPlayRunEffect;

    /// <summary>A run trail shown ahead of a speed-up's reply is taken away: the speed-up was refused.</summary>
    public event Action<HeroSquad>? OnStopRunEffect;

    public event Action<HeroSquad, Battle, IReadOnlyList<BattleData>>? OnStepBattleDo;

    public event Action<HeroSquad>? OnStepBattleUnable;

    public event Action<HeroSquad>? OnStepBattleEngageStart;

    public event Action<HeroSquad>? OnStepDeploying;

    public event Action<HeroSquad>? OnStepMoving;

    public event Action<HeroSquad>? OnStepMovingStart;

    public event Action<HeroSquad>? OnStepRallyReturnMoving;

    public event Action<HeroSquad>? OnStepRallyReturnRunning;

    public event Action<HeroSquad>? OnStepReturnStart;

    public event Action<HeroSquad>? OnStepRunning;

    public event Action<HeroSquad>? OnStepRunningStart;

    public event Action<HeroSquad>? OnStepWaiting;

    public event Action<HeroSquad>? OnStepWithdrawStart;

    public event Action<HeroSquad>? OnStepRallyWithdrawStart;

    public HeroSquadBattleCenter BattleCenter => _battleCenter ??= new(this);

    public HeroSquadBattleResultCenter BattleResultCenter => new(this);

    public HeroSquadBossMonsterAMinionCenter BossMonsterAMinionCenter => _bossMonsterAMinionCenter ??= new(this);

    public HeroSquadCastleCenter CastleCenter => _castleCenter ??= new(this);

    public HeroSquadDivisionCenter DivisionCenter => new(this);

    public HeroSquadGuardianCenter GuardianCenter => new(this);

    public HeroSquadHeroCenter HeroCenter => new(this);

    public HeroSquadOutpostCenter OutpostCenter => _outpostCenter ??= new(this, Reporter);

    public HeroSquadRallyCenter RallyCenter => new(this);

    public HeroSquadScheduleCenter ScheduleCenter => new(this);

    public HereSquadStateMessageCenter StateMessageCenter => _stateMessageCenter ??= new(this);

    public HeroSquadTargetCenter TargetCenter => new(this);

    public HeroSquadTileCenter TileCenter => _tileCenter ??= new(this);

    public HeroSquadTreasureCenter TreasureCenter => _treasureCenter ??= new(this);

    public HeroSquadUserCenter UserCenter => new(this);

    internal Logging ScheduleLogger => _scheduleLogger ??= CenterLogger(nameof(HeroSquadScheduleCenter));

    internal Logging RallyLogger => _rallyLogger ??= CenterLogger(nameof(HeroSquadRallyCenter));

    // The events of the battle-result, division and user centers, which are values made at each ask: a march view
    // asks for them at each bind, and a center object made then for an old march would be copied by the young
    // collections.
    internal event Action<HeroSquad, BattleResultType>? PowerChanged;

    internal event Action<HeroSquad>? LeaderLevelChanged;

    internal event Action<HeroSquad>? AllianceUpdated;

    /// <summary>Where the march's first known leg began; it does not follow later records.</summary>
    public Hex Hex { get; }

    public Hex TargetHex => Record.TargetEventHex;

    public bool Mine => Record.UserInstanceId == My.UserInstanceId;

    public TimeSpan ElapsedTime => TimeHelper.UtcNow - Record.StateChangeStartTime;

    /// <summary>The time to the end of the state plus a second, unclamped; windows show the schedule center's clamped form.</summary>
    public TimeSpan RemainTime => Record.StateChangeEndTime - TimeHelper.UtcNow + TimeSpan.FromSeconds(1);

    public TimeSpan TotalTime => GetTotalTime(Record.LastHex, Record.TargetEventHex);

    public float CurrentMovingProgress => HeroSquadRouteCalculator.Progress(
        Record.HeroSquadState, Record.MovingEvents, Record.StateChangeStartTime, Record.StateChangeEndTime, TimeHelper.UtcNow);

    /// <summary>Milliseconds per tile of line distance: realm speeds for scouts and carts, else the slowest division.</summary>
    public double Pace
    {
        get
        {
            var user = UserCenter.Active;
            var realm = user?.KingdomCenter.Active?.RealmData ?? new RealmData();
            var purpose = Record.HeroSquadPurpose;
            var troops = DataManager.Required.DataCaches.Troop;
            var paces = DivisionCenter.All.Select(division => HeroSquadPaceCalculator.DivisionPace(
                division.Record.Troops, key => troops?.Find(key), realm, purpose, user?.AbilityCalculator));
            return HeroSquadPaceCalculator.MarchPace(purpose, realm, paces);
        }
    }

    public TimeSpan GetTotalTime(Hex to) => GetTotalTime(Record.LastHex, to);

    public TimeSpan GetTotalTime(Hex from, Hex to) => HeroSquadPaceCalculator.RouteTime(Pace, from, to);

    public void UpdateSchedule(HeroSquadStateType state, Hex startHex, Hex endHex, DateTime startTime, DateTime endTime)
    {
        Record.HeroSquadState = state;
        Record.LastHex = startHex;
        Record.TargetEventHex = endHex;
        Record.StateChangeStartTime = startTime;
        Record.StateChangeEndTime = endTime;
    }

    public void UpdateMovingEvent(DateTime at, MovingEventType type, float position)
    {
        Record.MovingEventPosition = position;
        Record.MovingEvents = [.. Record.MovingEvents ?? [], (position, at, type)];
        Record.MovingEventType = type;
    }

    /// <summary>
    /// The client's own turn-around. An outgoing march swaps the ends of its leg and comes back over the share it
    /// covered. A march already on its way home keeps its leg, its end time and its position: it only notes the event.
    /// </summary>
    public void Withdraw()
    {
        var now = TimeHelper.UtcNow;
        var progress = CurrentMovingProgress;
        if (Record.HeroSquadState == HeroSquadStateType.Returning)
        {
            UpdateMovingEvent(now, MovingEventType.Withdraw, progress);
            return;
        }

        var end = now.AddMilliseconds(TotalTime.TotalMilliseconds * progress);
        UpdateSchedule(HeroSquadStateType.Returning, Record.TargetEventHex, Record.LastHex, now, end);
        UpdateMovingEvent(now, MovingEventType.Withdraw, Math.Clamp(1f - progress, 0f, 1f));
    }

    public override void Shout()
    {
        if (Record.UserTitleDataKey != _userTitleDataKey)
        {
            _userTitleDataKey = Record.UserTitleDataKey;
            OnUserTitleDataKeyChanged?.Invoke(this);
        }

        // The harvest state hears the record first, ahead of the event's handlers, for the same reason as above. A
        // treasure center not yet made has no one to tell.
        _treasureCenter?.RecordChanged();
        base.Shout();
    }

    /// <summary>The map's selection; nothing while the march's battle is being fought.</summary>
    public void Select()
    {
        if (!ScheduleCenter.BattleDoing)
        {
            Select2();
        }
    }

    /// <summary>The selection after the camera was brought to the march; it ignores the battle.</summary>
    public void Select2() => (IsMe ? OnMeSelected : OnOtherSelected)?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    public void Focus() => OnFocused?.Invoke(this);

    public void Unfocus() => OnUnfocused?.Invoke(this);

    /// <summary>The removal's notice: the local player's own march tells its return first, then the event's handlers.</summary>
    public void Remove()
    {
        if (IsMe)
        {
            StateMessageCenter.Removed();
            OnMeRemove?.Invoke(this);
        }
        else
        {
            OnOtherRemove?.Invoke(this);
        }
    }

    public void PlayRunEffect() => OnPlayRunEffect?.Invoke(this);

    public void StopRunEffect() => OnStopRunEffect?.Invoke(this);

    public void SetStepBattleDo(Battle battle, IReadOnlyList<BattleData> battleDatas) => OnStepBattleDo?.Invoke(this, battle, battleDatas);

    internal void RaisePowerChanged(BattleResultType result) => PowerChanged?.Invoke(this, result);

    internal void RaiseLeaderLevelChanged() => LeaderLevelChanged?.Invoke(this);

    internal void RaiseAllianceUpdated() => AllianceUpdated?.Invoke(this);

    public void SetStepBattleUnable() => OnStepBattleUnable?.Invoke(this);

    public void SetStepBattleEngageStart() => OnStepBattleEngageStart?.Invoke(this);

    public void SetStepDeploying() => OnStepDeploying?.Invoke(this);

    public void SetStepMoving()
    {
        _onWalking?.Invoke(this);
        OnStepMoving?.Invoke(this);
    }

    public void SetStepMovingStart() => OnStepMovingStart?.Invoke(this);

    public void SetStepRallyReturnMoving() => OnStepRallyReturnMoving?.Invoke(this);

    public void SetStepRallyReturnRunning() => OnStepRallyReturnRunning?.Invoke(this);

    public void SetStepReturnStart()
    {
        _onTurnedBack?.Invoke(this);
        OnStepReturnStart?.Invoke(this);
    }

    public void SetStepRunning()
    {
        _onWalking?.Invoke(this);
        OnStepRunning?.Invoke(this);
    }

    public void SetStepRunningStart() => OnStepRunningStart?.Invoke(this);

    public void SetStepWaiting() => OnStepWaiting?.Invoke(this);

    /// <summary>Turns the march home and announces it; a rally march announces the rally's own withdraw.</summary>
    public void SetStepWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        (ScheduleCenter.RallyPurpose ? OnStepRallyWithdrawStart : OnStepWithdrawStart)?.Invoke(this);
    }

    public void SetStepRallyWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        OnStepRallyWithdrawStart?.Invoke(this);
    }

    private bool IsMe => My.GetTeamType(this) == TeamType.Me;

    private Logging CenterLogger(string center) => new(string.Format("{0}:{1}", Record.InstanceId, center), Reporter);
}
