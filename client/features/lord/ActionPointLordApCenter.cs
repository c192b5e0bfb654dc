using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The lord's stamina as shown: the last record's count, raised by one point per recovery interval up to the
/// realm's maximum through one delayed action. A record with a new count restarts the interval; without an owner,
/// a maximum or an interval of a second or more nothing rises.
/// </summary>
public sealed class ActionPointLordApCenter
{
    private readonly ActionPoint _owner;
    private readonly Logging _logger;
    private DateTime _updateTimer;
    private long _representValue;

    public ActionPointLordApCenter(ActionPoint owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(ActionPointLordApCenter)), reporter);
        _representValue = owner.Record.ActionPoint;
        _updateTimer = TimeHelper.UtcNow;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<ActionPoint>? OnUpdate;

    public long RepresentationValue => _representValue;

    public int Max => My.Kingdom?.RealmData.BaseStaminaMaximum ?? 0;

    public bool isFullAp => RepresentationValue >= Max;

    /// <summary>The shown share of the maximum; a full share without a maximum.</summary>
    public float CurrentApRate => Max <= 0 ? 1f : (float)RepresentationValue / Max;

    /// <summary>Seconds per point from the owner's recovery bonus; 0 while the owner is not held.</summary>
    public int StaminaRecoverySecond => _owner.UserCenter.Active?.OptionValueCenter.StaminaRecoverySpeed ?? 0;

    public TimeSpan RemainFullTime
    {
        get
        {
            var missing = Math.Max(0L, Max - RepresentationValue);
            return _updateTimer + TimeSpan.FromSeconds((double)missing * Math.Max(0, StaminaRecoverySecond)) - TimeHelper.UtcNow;
        }
    }

    public IEnumerable<ActionPoint> All =>
        GameManager.Required.Managers.ActionPointManager.FindAllByUser(_owner.Record.UserInstanceId) ?? [];

    public ActionPoint? Active => All.FirstOrDefault(point => point.Record.Type == ActionPointType.LordAp);

    /// <summary>One timed rise of the shown count.</summary>
    public void UpdateRepresentValue()
    {
        _updateTimer = TimeHelper.UtcNow;
        _representValue++;
        OnUpdate?.Invoke(_owner);
        ReserverUpdateEvent();
    }

    /// <summary>Arms the next rise while the count is below the maximum and an interval is known.</summary>
    public void ReserverUpdateEvent()
    {
        Reserver.Cancel(this);
        if (RepresentationValue >= Max)
        {
            return;
        }

        var seconds = StaminaRecoverySecond;
        if (seconds <= 0)
        {
            _logger.WriteDebugLine("NO RECOVERY INTERVAL, THE SHOWN COUNT STAYS AT {0}", RepresentationValue);
            return;
        }

        Reserver.Add(this, UpdateRepresentValue, TimeSpan.FromSeconds(seconds));
    }

    private void OnRecordChanged(ActionPoint point)
    {
        if (point.Record.Type != ActionPointType.LordAp || point.Record.ActionPoint == RepresentationValue)
        {
            return;
        }

        _updateTimer = TimeHelper.UtcNow;
        _representValue = point.Record.ActionPoint;
        ReserverUpdateEvent();
    }
}
