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
    private readonly Stack<HeroSquadHandlers>? _spareHandlers;
    private long _userTitleDataKey;

    // Held apart and made when first needed: a reply brings marches by the thousand, and a young collection marks and
    // copies each of them while their views are still binding them (see HeroSquadHandlers and HeroSquadKeptCenters).
    // The centers a reply's or a bind's questions reach for every march (schedule, rally, target, guardian, heroes)
    // hold nothing but the march: they are values made at each ask, kept by no one.
    private HeroSquadHandlers? _handlers;
    private HeroSquadKeptCenters? _kept;

    /// <param name="onWalking">Told first at a step of walking or running on.</param>
    /// <param name="onTurnedBack">Told first at a step that turns the march home.</param>
    public HeroSquad(HeroSquadDataRecord record, IReporter? reporter, Action<HeroSquad>? onWalking = null, Action<HeroSquad>? onTurnedBack = null)
        : this(record, reporter, onWalking, onTurnedBack, spareHandlers: null)
    {
    }

    /// <param name="spareHandlers">Where the march takes its handler table from and gives it back to once empty.</param>
    internal HeroSquad(HeroSquadDataRecord record, IReporter? reporter, Action<HeroSquad>? onWalking, Action<HeroSquad>? onTurnedBack, Stack<HeroSquadHandlers>? spareHandlers)
        : base(record, record.InstanceId, reporter)
    {
        _onWalking = onWalking;
        _onTurnedBack = onTurnedBack;
        _spareHandlers = spareHandlers;
        Hex = record.LastHex;
        _userTitleDataKey = record.UserTitleDataKey;
    }

    public event Action<HeroSquad>? OnUserTitleDataKeyChanged
    {
        add => AddHandler(HeroSquadHandlerSlot.UserTitleDataKeyChanged, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.UserTitleDataKeyChanged, value);
    }

    public event Action<HeroSquad>? OnMeSelected
    {
        add => AddHandler(HeroSquadHandlerSlot.MeSelected, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.MeSelected, value);
    }

    public event Action<HeroSquad>? OnOtherSelected
    {
        add => AddHandler(HeroSquadHandlerSlot.OtherSelected, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.OtherSelected, value);
    }

    public event Action<HeroSquad>? OnDeselected
    {
        add => AddHandler(HeroSquadHandlerSlot.Deselected, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.Deselected, value);
    }

    public event Action<HeroSquad>? OnFocused
    {
        add => AddHandler(HeroSquadHandlerSlot.Focused, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.Focused, value);
    }

    public event Action<HeroSquad>? OnUnfocused
    {
        add => AddHandler(HeroSquadHandlerSlot.Unfocused, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.Unfocused, value);
    }

    public event Action<HeroSquad>? OnMeRemove
    {
        add => AddHandler(HeroSquadHandlerSlot.MeRemove, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.MeRemove, value);
    }

    public event Action<HeroSquad>? OnOtherRemove
    {
        add => AddHandler(HeroSquadHandlerSlot.OtherRemove, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.OtherRemove, value);
    }

    public event Action<HeroSquad>? OnPlayRunEffect
    {
        add => AddHandler(HeroSquadHandlerSlot.PlayRunEffect, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.PlayRunEffect, value);
    }

    /// <summary>A run trail shown ahead of a speed-up's reply is taken away: the speed-up was refused.</summary>
    public event Action<HeroSquad>? OnStopRunEffect
    {
        add => AddHandler(HeroSquadHandlerSlot.StopRunEffect, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StopRunEffect, value);
    }

    public event Action<HeroSquad, Battle, IReadOnlyList<BattleData>>? OnStepBattleDo
    {
        add => AddHandler(HeroSquadHandlerSlot.StepBattleDo, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepBattleDo, value);
    }

    public event Action<HeroSquad>? OnStepBattleUnable
    {
        add => AddHandler(HeroSquadHandlerSlot.StepBattleUnable, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepBattleUnable, value);
    }

    public event Action<HeroSquad>? OnStepBattleEngageStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepBattleEngageStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepBattleEngageStart, value);
    }

    public event Action<HeroSquad>? OnStepDeploying
    {
        add => AddHandler(HeroSquadHandlerSlot.StepDeploying, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepDeploying, value);
    }

    public event Action<HeroSquad>? OnStepMoving
    {
        add => AddHandler(HeroSquadHandlerSlot.StepMoving, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepMoving, value);
    }

    public event Action<HeroSquad>? OnStepMovingStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepMovingStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepMovingStart, value);
    }

    public event Action<HeroSquad>? OnStepRallyReturnMoving
    {
        add => AddHandler(HeroSquadHandlerSlot.StepRallyReturnMoving, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepRallyReturnMoving, value);
    }

    public event Action<HeroSquad>? OnStepRallyReturnRunning
    {
        add => AddHandler(HeroSquadHandlerSlot.StepRallyReturnRunning, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepRallyReturnRunning, value);
    }

    public event Action<HeroSquad>? OnStepReturnStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepReturnStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepReturnStart, value);
    }

    public event Action<HeroSquad>? OnStepRunning
    {
        add => AddHandler(HeroSquadHandlerSlot.StepRunning, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepRunning, value);
    }

    public event Action<HeroSquad>? OnStepRunningStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepRunningStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepRunningStart, value);
    }

    public event Action<HeroSquad>? OnStepWaiting
    {
        add => AddHandler(HeroSquadHandlerSlot.StepWaiting, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepWaiting, value);
    }

    public event Action<HeroSquad>? OnStepWithdrawStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepWithdrawStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepWithdrawStart, value);
    }

    public event Action<HeroSquad>? OnStepRallyWithdrawStart
    {
        add => AddHandler(HeroSquadHandlerSlot.StepRallyWithdrawStart, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.StepRallyWithdrawStart, value);
    }

    public HeroSquadBattleCenter BattleCenter => Kept.Battle;

    public HeroSquadBattleResultCenter BattleResultCenter => new(this);

    public HeroSquadBossMonsterAMinionCenter BossMonsterAMinionCenter => Kept.BossMonsterAMinion;

    public HeroSquadCastleCenter CastleCenter => Kept.Castle;

    public HeroSquadDivisionCenter DivisionCenter => new(this);

    public HeroSquadGuardianCenter GuardianCenter => new(this);

    public HeroSquadHeroCenter HeroCenter => new(this);

    public HeroSquadOutpostCenter OutpostCenter => Kept.Outpost;

    public HeroSquadRallyCenter RallyCenter => new(this);

    public HeroSquadScheduleCenter ScheduleCenter => new(this);

    public HereSquadStateMessageCenter StateMessageCenter => Kept.StateMessage;

    public HeroSquadTargetCenter TargetCenter => new(this);

    public HeroSquadTileCenter TileCenter => Kept.Tile;

    public HeroSquadTreasureCenter TreasureCenter => Kept.Treasure;

    public HeroSquadUserCenter UserCenter => new(this);

    /// <summary>The march's handler table while any of its events has a handler.</summary>
    internal HeroSquadHandlers? HeldHandlers => _handlers;

    /// <summary>Whether a kept center or a value center's logger was asked for.</summary>
    internal bool KeepsCenters => _kept is not null;

    internal Logging ScheduleLogger => Kept.ScheduleLogger;

    internal Logging RallyLogger => Kept.RallyLogger;

    // The events of the battle-result, division and user centers, which are values made at each ask: a march view
    // asks for them at each bind, and a center object made then for an old march would be copied by the young
    // collections.
    internal event Action<HeroSquad, BattleResultType>? PowerChanged
    {
        add => AddHandler(HeroSquadHandlerSlot.PowerChanged, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.PowerChanged, value);
    }

    internal event Action<HeroSquad>? LeaderLevelChanged
    {
        add => AddHandler(HeroSquadHandlerSlot.LeaderLevelChanged, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.LeaderLevelChanged, value);
    }

    internal event Action<HeroSquad>? AllianceUpdated
    {
        add => AddHandler(HeroSquadHandlerSlot.AllianceUpdated, value);
        remove => RemoveHandler(HeroSquadHandlerSlot.AllianceUpdated, value);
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
            Tell(HeroSquadHandlerSlot.UserTitleDataKeyChanged);
        }

        // The harvest state hears the record first, ahead of the event's handlers, for the same reason as above. A
        // treasure center not yet made has no one to tell.
        _kept?.TreasureIfMade?.RecordChanged();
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
    public void Select2() => Tell(IsMe ? HeroSquadHandlerSlot.MeSelected : HeroSquadHandlerSlot.OtherSelected);

    public void Deselect() => Tell(HeroSquadHandlerSlot.Deselected);

    public void Focus() => Tell(HeroSquadHandlerSlot.Focused);

    public void Unfocus() => Tell(HeroSquadHandlerSlot.Unfocused);

    /// <summary>The removal's notice: the local player's own march tells its return first, then the event's handlers.</summary>
    public void Remove()
    {
        if (IsMe)
        {
            StateMessageCenter.Removed();
            Tell(HeroSquadHandlerSlot.MeRemove);
        }
        else
        {
            Tell(HeroSquadHandlerSlot.OtherRemove);
        }
    }

    public void PlayRunEffect() => Tell(HeroSquadHandlerSlot.PlayRunEffect);

    public void StopRunEffect() => Tell(HeroSquadHandlerSlot.StopRunEffect);

    public void SetStepBattleDo(Battle battle, IReadOnlyList<BattleData> battleDatas) => Handler<Action<HeroSquad, Battle, IReadOnlyList<BattleData>>>(HeroSquadHandlerSlot.StepBattleDo)?.Invoke(this, battle, battleDatas);

    internal void RaisePowerChanged(BattleResultType result) => Handler<Action<HeroSquad, BattleResultType>>(HeroSquadHandlerSlot.PowerChanged)?.Invoke(this, result);

    internal void RaiseLeaderLevelChanged() => Tell(HeroSquadHandlerSlot.LeaderLevelChanged);

    internal void RaiseAllianceUpdated() => Tell(HeroSquadHandlerSlot.AllianceUpdated);

    public void SetStepBattleUnable() => Tell(HeroSquadHandlerSlot.StepBattleUnable);

    public void SetStepBattleEngageStart() => Tell(HeroSquadHandlerSlot.StepBattleEngageStart);

    public void SetStepDeploying() => Tell(HeroSquadHandlerSlot.StepDeploying);

    public void SetStepMoving()
    {
        _onWalking?.Invoke(this);
        Tell(HeroSquadHandlerSlot.StepMoving);
    }

    public void SetStepMovingStart() => Tell(HeroSquadHandlerSlot.StepMovingStart);

    public void SetStepRallyReturnMoving() => Tell(HeroSquadHandlerSlot.StepRallyReturnMoving);

    public void SetStepRallyReturnRunning() => Tell(HeroSquadHandlerSlot.StepRallyReturnRunning);

    public void SetStepReturnStart()
    {
        _onTurnedBack?.Invoke(this);
        Tell(HeroSquadHandlerSlot.StepReturnStart);
    }

    public void SetStepRunning()
    {
        _onWalking?.Invoke(this);
        Tell(HeroSquadHandlerSlot.StepRunning);
    }

    public void SetStepRunningStart() => Tell(HeroSquadHandlerSlot.StepRunningStart);

    public void SetStepWaiting() => Tell(HeroSquadHandlerSlot.StepWaiting);

    /// <summary>Turns the march home and announces it; a rally march announces the rally's own withdraw.</summary>
    public void SetStepWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        Tell(ScheduleCenter.RallyPurpose ? HeroSquadHandlerSlot.StepRallyWithdrawStart : HeroSquadHandlerSlot.StepWithdrawStart);
    }

    public void SetStepRallyWithdrawStart()
    {
        Withdraw();
        _onTurnedBack?.Invoke(this);
        Tell(HeroSquadHandlerSlot.StepRallyWithdrawStart);
    }

    private bool IsMe => My.GetTeamType(this) == TeamType.Me;

    private HeroSquadKeptCenters Kept => _kept ??= new(this, Reporter);

    private T? Handler<T>(HeroSquadHandlerSlot slot)
        where T : Delegate => _handlers?.Get<T>(slot);

    private void Tell(HeroSquadHandlerSlot slot) => Handler<Action<HeroSquad>>(slot)?.Invoke(this);

    private void AddHandler(HeroSquadHandlerSlot slot, Delegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        _handlers ??= _spareHandlers is { Count: > 0 } spare ? spare.Pop() : new HeroSquadHandlers();
        _handlers.Add(slot, handler);
    }

    // An emptied table leaves the march: a march with no handler holds none, and the table is lent to the next.
    private void RemoveHandler(HeroSquadHandlerSlot slot, Delegate? handler)
    {
        if (_handlers is null)
        {
            return;
        }

        _handlers.Remove(slot, handler);
        if (_handlers.Empty)
        {
            _spareHandlers?.Push(_handlers);
            _handlers = null;
        }
    }
}
