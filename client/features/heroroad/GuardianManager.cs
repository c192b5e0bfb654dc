using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The guardian records of the client. A deleted record removes its object.</summary>
public sealed class GuardianManager() : RecordManager<GuardianDataRecord, Guardian>(announcesRemovals: true)
{
    protected override long KeyOf(GuardianDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GuardianDataRecord record) => record.UserInstanceId;

    protected override bool Removes(GuardianDataRecord record) => record.Deleted;

    protected override Guardian Create(GuardianDataRecord record, IReporter? reporter) => new(record, reporter);
}
