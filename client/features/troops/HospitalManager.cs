using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hospital records of the client. Nothing removes its objects; each second it announces the local player's jobs that have completed.</summary>
public sealed class HospitalManager() : RecordManager<HospitalDataRecord, Hospital>(announcesRemovals: false)
{
    /// <summary>Announces once each treatment of the local player that has finished; a hospital found idle again re-arms its announcement.</summary>
    public override void OnTick() => FinishedJobs.AnnounceMine(All, static hospital => hospital.Record.UserInstanceId, static hospital => hospital.WorkCenter, GameStateHelper.FinishHospital);

    protected override long KeyOf(HospitalDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HospitalDataRecord record) => record.UserInstanceId;

    protected override Hospital Create(HospitalDataRecord record, IReporter? reporter) => new(record, reporter);
}
