using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance member records of the client. A deleted record removes its object.</summary>
public sealed class AllianceMemberManager() : RecordManager<AllianceMemberDataRecord, AllianceMember>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceMemberDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceMemberDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceMemberDataRecord record) => record.Deleted;

    protected override AllianceMember Create(AllianceMemberDataRecord record, IReporter? reporter) => new(record, reporter);
}
