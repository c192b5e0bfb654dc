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

    // The march's own events are told on the main loop only; a view that is a handler's one subscriber takes it off
    // without comparing it (a crowd's views leaving each took some twenty handlers off their marches).
    private Action<HeroSquad>? _onUserTitleDataKeyChanged;
    private Action<HeroSquad>? _onMeSelected;
    private Action<HeroSquad>? _onOtherSelected;
    private Action<HeroSquad>? _onDeselected;
    private Action<HeroSquad>? _onFocused;
    private Action<HeroSquad>? _onUnfocused;
    private Action<HeroSquad>? _onMeRemove;
    private Action<HeroSquad>? _onOtherRemove;
    private Action<HeroSquad>? _onPlayRunEffect;
    private Action<HeroSquad>? _onStopRunEffect;
    private Action<HeroSquad>? _onStepBattleUnable;
    private Action<HeroSquad>? _onStepBattleEngageStart;
    private Action<HeroSquad>? _onStepDeploying;
    private Action<HeroSquad>? _onStepMoving;
    private Action<HeroSquad>? _onStepMovingStart;
    private Action<HeroSquad>? _onStepRallyReturnMoving;
    private Action<HeroSquad>? _onStepRallyReturnRunning;
    private Action<HeroSquad>? _onStepReturnStart;
    private Action<HeroSquad>? _onStepRunning;
    private Action<HeroSquad>? _onStepRunningStart;
    private Action<HeroSquad>? _onStepWaiting;
    private Action<HeroSquad>? _onStepWithdrawStart;
    private Action<HeroSquad>? _onStepRallyWithdrawStart;
    private Action<HeroSquad, Battle, IReadOnlyList<BattleData>>? _onStepBattleDo;
    private Action<HeroSquad, BattleResultType>? _powerChanged;
    private Action<HeroSquad>? _leaderLevelChanged;
    private Action<HeroSquad>? _allianceUpdated;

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

    public event Action<HeroSquad>? OnUserTitleDataKeyChanged
    {
        add => _onUserTitleDataKeyChanged += value;
        remove => _onUserTitleDataKeyChanged = HandlerList.Without(_onUserTitleDataKeyChanged, value);
    }

    public event Action<HeroSquad>? OnMeSelected
    {
        add => _onMeSelected += value;
        remove => _onMeSelected = HandlerList.Without(_onMeSelected, value);
    }

    public event Action<HeroSquad>? OnOtherSelected
    {
        add => _onOtherSelected += value;
        remove => _onOtherSelected = HandlerList.Without(_onOtherSelected, value);
    }

    public event Action<HeroSquad>? OnDeselected
    {
        add => _onDeselected += value;
        remove => _onDeselected = HandlerList.Without(_onDeselected, value);
    }

    public event Action<HeroSquad>? OnFocused
    {
        add => _onFocused += value;
        remove => _onFocused = HandlerList.Without(_onFocused, value);
    }

    public event Action<HeroSquad>? OnUnfocused
    {
        add => _onUnfocused += value;
        remove => _onUnfocused = HandlerList.Without(_onUnfocused, value);
    }

    public event Action<HeroSquad>? OnMeRemove
    {
        add => _onMeRemove += value;
        remove => _onMeRemove = HandlerList.Without(_onMeRemove, value);
    }

    public event Action<HeroSquad>? OnOtherRemove
    {
        add => _onOtherRemove += value;
        remove => _onOtherRemove = HandlerList.Without(_onOtherRemove, value);
    }

    public event Action<HeroSquad>? OnPlayRunEffect
    {
        add => _onPlayRunEffect += value;
        remove => _onPlayRunEffect = HandlerList.Without(_onPlayRunEffect, value);
    }

    /// <summary>A run trail shown ahead of a speed-up's reply is taken away: the speed-up was refused.</summary>
    public event Action<HeroSquad>? OnStopRunEffect
    {
        add => _onStopRunEffect += value;
        remove => _onStopRunEffect = HandlerList.Without(_onStopRunEffect, value);
    }

    public event Action<HeroSquad, Battle, IReadOnlyList<BattleData>>? OnStepBattleDo
    {
        add => _onStepBattleDo += value;
        remove => _onStepBattleDo = HandlerList.Without(_onStepBattleDo, value);
    }

    public event Action<HeroSquad>? OnStepBattleUnable
    {
        add => _onStepBattleUnable += value;
        remove => _onStepBattleUnable = HandlerList.Without(_onStepBattleUnable, value);
    }

    public event Action<HeroSquad>? OnStepBattleEngageStart
    {
        add => _onStepBattleEngageStart += value;
        remove => _onStepBattleEngageStart = HandlerList.Without(_onStepBattleEngageStart, value);
    }

    public event Action<HeroSquad>? OnStepDeploying
    {
        add => _onStepDeploying += value;
        remove => _onStepDeploying = HandlerList.Without(_onStepDeploying, value);
    }

    public event Action<HeroSquad>? OnStepMoving
    {
        add => _onStepMoving += value;
        remove => _onStepMoving = HandlerList.Without(_onStepMoving, value);
    }

    public event Action<HeroSquad>? OnStepMovingStart
    {
        add => _onStepMovingStart += value;
        remove => _onStepMovingStart = HandlerList.Without(_onStepMovingStart, value);
    }

    public event Action<HeroSquad>? OnStepRallyReturnMoving
    {
        add => _onStepRallyReturnMoving += value;
        remove => _onStepRallyReturnMoving = HandlerList.Without(_onStepRallyReturnMoving, value);
    }

    public event Action<HeroSquad>? OnStepRallyReturnRunning
    {
        add => _onStepRallyReturnRunning += value;
        remove => _onStepRallyReturnRunning = HandlerList.Without(_onStepRallyReturnRunning, value);
    }

    public event Action<HeroSquad>? OnStepReturnStart
    {
        add => _onStepReturnStart += value;
        remove => _onStepReturnStart = HandlerList.Without(_onStepReturnStart, value);
    }

    public event Action<HeroSquad>? OnStepRunning
    {
        add => _onStepRunning += value;
        remove => _onStepRunning = HandlerList.Without(_onStepRunning, value);
    }

    public event Action<HeroSquad>? OnStepRunningStart
    {
        add => _onStepRunningStart += value;
        remove => _onStepRunningStart = HandlerList.Without(_onStepRunningStart, value);
    }

    public event Action<HeroSquad>? OnStepWaiting
    {
        add => _onStepWaiting += value;
        remove => _onStepWaiting = HandlerList.Without(_onStepWaiting, value);
    }

    public event Action<HeroSquad>? OnStepWithdrawStart
    {
        add => _onStepWithdrawStart += value;
        remove => _onStepWithdrawStart = HandlerList.Without(_onStepWithdrawStart, value);
    }

    public event Action<HeroSquad>? OnStepRallyWithdrawStart
    {
        add => _onStepRallyWithdrawStart += value;
        remove => _onStepRallyWithdrawStart = HandlerList.Without(_onStepRallyWithdrawStart, value);
    }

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
    internal event Action<HeroSquad, BattleResultType>? PowerChanged
    {
        add => _powerChanged += value;
        remove => _powerChanged = HandlerList.Without(_powerChanged, value);
    }

    internal event Action<HeroSquad>? LeaderLevelChanged
    {
        add => _leaderLevelChanged += value;
        remove => _leaderLevelChanged = HandlerList.Without(_leaderLevelChanged, value);
    }

    internal event Action<HeroSquad>? AllianceUpdated
    {
        add => _allianceUpdated += value;
        remove => _allianceUpdated = HandlerList.Without(_allianceUpdated, value);
    }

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
            _onUserTitleDataKeyChanged?.Invoke(this);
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
    public void Select2() => (IsMe ? _onMeSelected : _onOtherSelected)?.Invoke(this);

    public void Deselect() => _onDeselected?.Invoke(this);

    public void Focus() => _onFocused?.Invoke(this);

    public void Unfocus() => _onUnfocused?.Invoke(this);

    /// <summary>The removal's notice: the local player's own march tells its return first, then the event's handlers.</summary>
    public void Remove()
    {
        if (IsMe)
        {
            StateMessageCenter.Removed();
            _onMeRemove?.Invoke(this);
        }
        else
        {
            _onOtherRemove?.Invoke(this);
        }
    }

    public void PlayRunEffect() => _onPlayRunEffect?.Invoke(this);

    public void StopRunEffect() => _onStopRunEffect?.Invoke(this);

    public void SetStepBattleDo(Battle battle, IReadOnlyList<BattleData> battleDatas) => _onStepBattleDo?.Invoke(this, battle, battleDatas);

    internal void RaisePowerChanged(BattleResultType result) => _powerChanged?.Invoke(this, result);

    internal void RaiseLeaderLevelChanged() => _leaderLevelChanged?.Invoke(this);

    internal void RaiseAllianceUpdated() => _allianceUpdated?.Invoke(this);

    public void SetStepBattleUnable() => _onStepBattleUnable?.Invoke(this);

    public void SetStepBattleEngageStart() => _onStepBattleEngageStart?.Invoke(this);

    public void SetStepDeploying() => _onStepDeploying?.Invoke(this);

    public void SetStepMoving()
    {
        _onWalking?.Invoke(this);
        _onStepMoving?.Invoke(this);
    }

    public void SetStepMovingStart() => _onStepMovingStart?.Invoke(this);

    public void SetStepRallyReturnMoving() => _onStepRallyReturnMoving?.Invoke(this);

    public void SetStepRallyReturnRunning() => _onStepRallyReturnRunning?.Invoke(this);

    public void SetStepReturnStart()
    {
        _onTurnedBack?.Invoke(this);
        _onStepReturnStart?.Invoke(this);
    }

    public void SetStepRunning()
    {
        _onWalking?.Invoke(this);
        _onStepRunning?.Invoke(this);
    }

    public void SetStepRunningStart() => _onStepRunningStart?.Invoke(this);

    public void SetStepWaiting() => _onStepWaiting?.Invoke(this);

    /// <summary>Turns the march home and announces it; a rally march announces the rally's own withdraw.</summary>
    public void SetStepWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        (ScheduleCenter.RallyPurpose ? _onStepRallyWithdrawStart : _onStepWithdrawStart)?.Invoke(this);
    }

    public void SetStepRallyWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        _onStepRallyWithdrawStart?.Invoke(this);
    }

    private bool IsMe => My.GetTeamType(this) == TeamType.Me;

    private Logging CenterLogger(string center) => new(string.Format("{0}:{1}", Record.InstanceId, center), Reporter);
}
