using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The players' play flags. A deleted record removes its object (announced once more as changed).</summary>
public sealed class UserPlayFlagManager() : RecordManager<UserPlayFlagDataRecord, UserPlayFlag>
{
    protected override long KeyOf(UserPlayFlagDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserPlayFlagDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserPlayFlagDataRecord record) => record.Deleted;

    protected override UserPlayFlag Create(UserPlayFlagDataRecord record, IReporter? reporter) => new(record, reporter);
}
