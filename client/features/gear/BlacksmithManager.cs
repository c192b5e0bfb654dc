using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The blacksmith records of the client. Nothing removes its objects.</summary>
public sealed class BlacksmithManager() : RecordManager<BlacksmithDataRecord, Blacksmith>(announcesRemovals: false)
{
    protected override long KeyOf(BlacksmithDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BlacksmithDataRecord record) => record.UserInstanceId;

    protected override Blacksmith Create(BlacksmithDataRecord record, IReporter? reporter) => new(record, reporter);
}
