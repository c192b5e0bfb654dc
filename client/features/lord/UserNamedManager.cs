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

    // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
    // none, a test client starts them with its session): a table row then reads as none.
    protected override Named Create(UserTitleDataRecord record, IReporter? reporter) =>
        new(record, DataManager.Instance?.DataCaches.Named.Find(record.DataKey), reporter);
}
