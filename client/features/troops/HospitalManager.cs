using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hospital records of the client. Nothing removes its objects.</summary>
public sealed class HospitalManager() : RecordManager<HospitalDataRecord, Hospital>(announcesRemovals: false)
{
    protected override long KeyOf(HospitalDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HospitalDataRecord record) => record.UserInstanceId;

    protected override Hospital Create(HospitalDataRecord record, IReporter? reporter) => new(record, reporter);
}
