using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The hospital's one treatment: <see cref="Ready"/> (none recorded), <see cref="IsTreatment"/> (its end lies ahead)
/// or <see cref="Completed"/> (over, its soldiers not yet collected); exactly one holds. Also its times, the soldiers
/// in it and the gold that finishes it now.
/// </summary>
public sealed class HospitalWorkCenter : IAnnouncedJob
{
    private readonly Hospital _owner;
    private readonly JobTimeline _timeline;

    public HospitalWorkCenter(Hospital owner)
    {
        _owner = owner;
        Job = new BuildingWorkCenter(() => owner.Record.Records is { Length: > 0 }, () => owner.Record.TreatmentTroopEndTime, (AllianceTimerHelpType.Treatment, () => owner.Record.InstanceId));
        _timeline = new JobTimeline(() => owner.Record.TreatmentTroopStartTime, () => owner.Record.TreatmentTroopEndTime);
        owner.OnRecordChanged += RecordChanged;
    }

    /// <summary>The treatment in the shape every working building shares.</summary>
    public BuildingWorkCenter Job { get; }

    public bool Ready => Job.Ready;

    public bool IsTreatment => Job.Running;

    public bool Completed => Job.Completed;

    /// <summary>The finish of the current treatment has been announced.</summary>
    public bool Checked { get; set; }

    public TimeSpan CurrentTime => _timeline.CurrentTime;

    public TimeSpan TotalTime => _timeline.TotalTime;

    public TimeSpan RemainTime => _timeline.RemainTime;

    /// <summary>The share of the treatment done; one of no length is done.</summary>
    public float Progress => _timeline.Progress;

    /// <summary>The soldiers under treatment, held at the 32-bit limit.</summary>
    public int TreatingCount
    {
        get
        {
            long count = 0;
            foreach (var record in _owner.Record.Records ?? [])
            {
                count += record.Quantity;
            }

            return TroopTrainingRules.Saturate(count);
        }
    }

    /// <summary>The gold that finishes the running treatment now, by the local player's kingdom.</summary>
    public long RequireTreatmentGoldCost => _timeline.GoldToFinishNow;

    public long RequireImmeditelyCompleteGoldCost => RequireTreatmentGoldCost;

    public bool IsEnoughGold => !_timeline.GoldLacking;

    public bool AllianceTimeHelp => Job.AllianceTimeHelp;

    // An idle hospital re-arms the announcement of the next finish; every change tells the city's timers its end.
    private void RecordChanged(Hospital hospital)
    {
        if (Ready)
        {
            Checked = false;
        }

        GameStateHelper.UpdateLobbyScheduleEndTime(IsTreatment ? hospital.Record.TreatmentTroopEndTime : TimeHelper.UtcNow);
    }
}
