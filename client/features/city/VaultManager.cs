using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The vault records of the client. Nothing removes its objects.</summary>
public sealed class VaultManager() : RecordManager<VaultDataRecord, Vault>(announcesRemovals: false)
{
    protected override long KeyOf(VaultDataRecord record) => record.InstanceId;

    protected override long OwnerOf(VaultDataRecord record) => record.UserInstanceId;

    protected override Vault Create(VaultDataRecord record, IReporter? reporter) => new(record, reporter);
}
