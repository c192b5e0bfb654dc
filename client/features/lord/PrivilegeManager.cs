/*
 * Holds privileges by their own InstanceId rather than by player, so one player can have several;
 * an expired one is still held, so readers must check Privilege.Valid.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The privilege records of the client. Nothing removes its objects.</summary>
public sealed class PrivilegeManager() : RecordManager<PrivilegeDataRecord, Privilege>(announcesRemovals: false)
{
    protected override long KeyOf(PrivilegeDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PrivilegeDataRecord record) => record.UserInstanceId;

    protected override Privilege Create(PrivilegeDataRecord record, IReporter? reporter) => new(record, reporter);
}
