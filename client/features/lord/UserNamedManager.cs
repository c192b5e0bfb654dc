using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The named titles of every known player, from title records. The registry makes, initializes and resets it with
/// the others, but no reply feeds it and the publishing pass leaves it out.
/// </summary>
public sealed class UserNamedManager() : RecordManager<UserTitleDataRecord, Named>(announcesRemovals: true, announcesCreations: true)
{
    protected override long KeyOf(UserTitleDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserTitleDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserTitleDataRecord record) => record.Deleted;

    protected override void OnRemoving(Named value) => value.Dispose();

    protected override Named Create(UserTitleDataRecord record, IReporter? reporter) =>
        new(record, DataManager.Required.DataCaches.Named.Find(record.DataKey), reporter);
}
