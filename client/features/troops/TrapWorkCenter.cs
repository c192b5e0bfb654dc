using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The trap tower's one job: <see cref="Ready"/> (none recorded), <see cref="IsSetup"/> (its end lies ahead) or
/// <see cref="Completed"/> (over, its traps not yet collected); exactly one holds. Also its times, the gold that
/// finishes it now, and the change events its records raise.
/// </summary>
public sealed class TrapWorkCenter : IAnnouncedJob
{
    private readonly Trap _owner;
    private readonly JobTimeline _timeline;
    private long _previousSetupTrapDataKey;

    public TrapWorkCenter(Trap owner)
    {
        _owner = owner;
        _previousSetupTrapDataKey = owner.Record.SetupTrapDataKey;
        Job = new BuildingWorkCenter(() => owner.Record.SetupTrapDataKey != 0, () => owner.Record.SetupTrapEndTime);
        _timeline = new JobTimeline(() => owner.Record.SetupTrapStartTime, () => owner.Record.SetupTrapEndTime);
        owner.OnRecordChanged += RecordChanged;
    }

    /// <summary>A record shows the job still running.</summary>
    public event Action<Trap>? OnSetupProgressing;

    /// <summary>A record shows the job ended within the last second: the kind and the quantity.</summary>
    public event Action<TroopData?, int>? OnSetupCompleteNotice;

    /// <summary>A record shows the job ended: the kind and the quantity.</summary>
    public event Action<TroopData?, int>? OnSetupComplete;

    /// <summary>A record shows the tower idle after a job: the previous job's kind.</summary>
    public event Action<TroopData?>? OnSetupEnd;

    /// <summary>The job in the shape every working building shares.</summary>
    public BuildingWorkCenter Job { get; }

    public bool Ready => Job.Ready;

    public bool IsSetup => Job.Running;

    public bool Done => Job.Done;

    public bool Completed => Job.Completed;

    /// <summary>New traps are being set up.</summary>
    public bool IsTrapSetup => IsSetup && _owner.Record.OldTrapDataKey < 1;

    /// <summary>Held traps are being upgraded a tier.</summary>
    public bool IsTroopTierUpgrading => IsSetup && _owner.Record.OldTrapDataKey > 0;

    public TimeSpan RemainTime => _timeline.RemainTime;

    public TimeSpan CurrentTime => _timeline.CurrentTime;

    public TimeSpan TotalTime => _timeline.TotalTime;

    /// <summary>The share of the job done; one of no length is done.</summary>
    public float Progress => _timeline.Progress;

    /// <summary>The gold that finishes the running job now, by the local player's kingdom.</summary>
    public long RequireImmeditelySetupGoldCost => _timeline.GoldToFinishNow;

    public bool SetupGoldLacking => _timeline.GoldLacking;

    /// <summary>The finish of the current job has been announced.</summary>
    public bool Checked { get; set; }

    public void Begin() => Do();

    /// <summary>Tells the job's listeners what the record now shows: running, just ended or ended, or the tower idle after a job.</summary>
    public void Do()
    {
        var record = _owner.Record;
        if (record.SetupTrapDataKey != 0)
        {
            if (RemainTime > TimeSpan.Zero)
            {
                OnSetupProgressing?.Invoke(_owner);
            }
            else
            {
                var kind = Row(record.SetupTrapDataKey);
                var quantity = (int)record.SetupTrapQuantity;
                if (record.SetupTrapEndTime - TimeHelper.UtcNow >= TimeSpan.FromSeconds(-1))
                {
                    OnSetupCompleteNotice?.Invoke(kind, quantity);
                }

                OnSetupComplete?.Invoke(kind, quantity);
            }
        }
        else if (_previousSetupTrapDataKey != 0 && (long)RemainTime.TotalSeconds <= 0)
        {
            OnSetupEnd?.Invoke(Row(_previousSetupTrapDataKey));
        }

        _previousSetupTrapDataKey = record.SetupTrapDataKey;
    }

    private static TroopData? Row(long key) => DataManager.Required.DataCaches.Troop.Find(key);

    // An idle tower re-arms the announcement of the next finish; every change tells the city's timers its end.
    private void RecordChanged(Trap trap)
    {
        if (Ready)
        {
            Checked = false;
        }

        Do();
        GameStateHelper.UpdateLobbyScheduleEndTime(IsSetup ? trap.Record.SetupTrapEndTime : TimeHelper.UtcNow);
    }
}
