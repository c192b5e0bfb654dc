using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The players' region settings, one per player (the record has no id of its own); nothing removes them.</summary>
public sealed class UserRegionManager() : RecordManager<UserRegionDataRecord, UserRegion>
{
    protected override long KeyOf(UserRegionDataRecord record) => record.UserInstanceId;

    protected override long OwnerOf(UserRegionDataRecord record) => record.UserInstanceId;

    protected override UserRegion Create(UserRegionDataRecord record, IReporter? reporter) => new(record, reporter);
}
