using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hospital records of the client. Nothing removes its objects; each second it announces the local player's jobs that have completed.</summary>
public sealed class HospitalManager() : RecordManager<HospitalDataRecord, Hospital>(announcesRemovals: false)
{
    private readonly FinishedJobLedger _finished = new();

    /// <summary>Announces once each of the local player's jobs that has completed and whose result waits to be collected.</summary>
    public override void OnTick() => _finished.AnnounceNew(All, static value => value.WorkCenter.Job, static value => (value.Record.InstanceId, value.Record.TreatmentTroopEndTime), static hospital =>
    {
        if (hospital.Record.UserInstanceId == My.UserInstanceId)
        {
            GameStateHelper.FinishHospital(hospital);
        }
    });

    public override void Reset()
    {
        base.Reset();
        _finished.Clear();
    }

    protected override long KeyOf(HospitalDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HospitalDataRecord record) => record.UserInstanceId;

    protected override Hospital Create(HospitalDataRecord record, IReporter? reporter) => new(record, reporter);
}
