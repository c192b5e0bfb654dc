using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The academy records of the client. Nothing removes its objects.</summary>
public sealed class AcademyManager() : RecordManager<AcademyDataRecord, Academy>(announcesRemovals: false)
{
    protected override long KeyOf(AcademyDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AcademyDataRecord record) => record.UserInstanceId;

    protected override Academy Create(AcademyDataRecord record, IReporter? reporter) => new(record, reporter);
}
