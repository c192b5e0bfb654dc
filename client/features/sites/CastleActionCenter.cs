namespace Varnis.Client;

/// <summary>
/// The castle's shield and scout block, and the fire after a lost defence.
/// The answers are read from the record when asked, so an effect that has run out reads as down at once; the change
/// events are raised when the castle is published or begins, and again when the nearest expiry comes (for a castle
/// that has listeners), so a view drops a shield that ran out without waiting for the castle's next record.
/// </summary>
public sealed class CastleActionCenter
{
    private readonly Castle _owner;
    private readonly Action _waitEnded;
    private bool _shield;
    private bool _reconnaissanceAvoidance;
    private bool _waiting;

    public CastleActionCenter(Castle owner)
    {
        _owner = owner;
        _waitEnded = WaitEnded;
        owner.OnRecordChanged += _ => Do();
    }

    public event Action<Castle>? OnShieldChanged;

    public event Action<Castle>? OnReconnaissanceAvoidanceChanged;

    public event Action<Castle>? OnFire;

    public event Action<Castle>? OnStay;

    public event Action<Castle, HeroSquad>? OnAttack;

    /// <summary>
    /// The hub's end of a view-layer change, relayed: a handler is handed to the hub itself, so a castle that nobody
    /// watches any more holds no subscription of its own there.
    /// </summary>
    public event Action<ViewLayerType>? OnViewLayerChanged
    {
        add => GameStateHelper.OnViewLayerChangeEnd += value;
        remove => GameStateHelper.OnViewLayerChangeEnd -= value;
    }

    /// <summary>The shield is up: its expiry lies ahead and no shield penalty runs.</summary>
    public bool Shield => ServerTime.IsAfterNow(_owner.Record.ShieldExpireTime) && !ShieldPenalty;

    public bool ReconnaissanceAvoidance => ServerTime.IsAfterNow(_owner.Record.ReconnaissanceAvoidExpireTime);

    /// <summary>A shield penalty runs: no shield can be raised until its end.</summary>
    public bool ShieldPenalty => ServerTime.IsAfterNow(_owner.Record.ShieldPenaltyEndTime);

    /// <summary>The shield is up and no item raised it: the protection every new castle gets.</summary>
    public bool NewbieShield => Shield && _owner.CastleBuffStackableInformationCenter.Active?.Record.CastleShieldStackableDataKey is null or 0;

    public void Begin() => Do();

    /// <summary>Announces what changed since the last announcement and waits for the next expiry.</summary>
    public void Do()
    {
        var waited = _waiting;
        _waiting = false;
        if (_owner.Removed)
        {
            CancelWait(waited);
            return;
        }

        var shield = Shield;
        if (shield != _shield)
        {
            _shield = shield;
            OnShieldChanged?.Invoke(_owner);
        }

        var avoidance = ReconnaissanceAvoidance;
        if (avoidance != _reconnaissanceAvoidance)
        {
            _reconnaissanceAvoidance = avoidance;
            OnReconnaissanceAvoidanceChanged?.Invoke(_owner);
        }

        // Only a castle someone watches (its view) waits for the expiry: the answers themselves are always current.
        // A wait already queued is moved, not made again: every refresh of the map publishes the castles in view.
        if ((OnShieldChanged is not null || OnReconnaissanceAvoidanceChanged is not null) && NextTurn() is { } wait)
        {
            Reserver.Add(this, _waitEnded, wait);
            _waiting = true;
            return;
        }

        CancelWait(waited);
    }

    // The queue drops the entry that ran once its action returns: it goes first, so the next wait is a new entry.
    private void WaitEnded()
    {
        Reserver.Cancel(this);
        _waiting = false;
        Do();
    }

    private void CancelWait(bool waited)
    {
        if (waited)
        {
            Reserver.Cancel(this);
        }
    }

    /// <summary>The castle lost its defence: its view burns.</summary>
    public void Fire() => OnFire?.Invoke(_owner);

    public void Stay() => OnStay?.Invoke(_owner);

    public void DoAttack(HeroSquad heroSquad) => OnAttack?.Invoke(_owner, heroSquad);

    // The nearest moment at which one of the answers turns; none when every effect has run out.
    private TimeSpan? NextTurn()
    {
        var record = _owner.Record;
        var now = TimeHelper.UtcNow;
        TimeSpan? nearest = null;
        foreach (var time in (ReadOnlySpan<DateTime>)[record.ShieldExpireTime, record.ShieldPenaltyEndTime, record.ReconnaissanceAvoidExpireTime])
        {
            var left = ServerTime.AsUtc(time) - now;
            if (left > TimeSpan.Zero && (nearest is null || left < nearest))
            {
                nearest = left;
            }
        }

        return nearest;
    }
}
