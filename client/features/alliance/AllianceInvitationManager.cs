using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance invitation records of the client. Records are held by their AllianceInstanceId. A deleted record removes its object.</summary>
public sealed class AllianceInvitationManager() : RecordManager<AllianceInvitationDataRecord, AllianceInvitation>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceInvitationDataRecord record) => record.AllianceInstanceId;

    protected override long OwnerOf(AllianceInvitationDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceInvitationDataRecord record) => record.Deleted;

    protected override AllianceInvitation Create(AllianceInvitationDataRecord record, IReporter? reporter) => new(record, reporter);
}
