using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance invitation records of the client, held by their own id so that two invitations of one alliance to
/// two players are both kept. A deleted record removes its object, which the next publishing still reports as changed.
/// </summary>
public sealed class AllianceInvitationManager() : RecordManager<AllianceInvitationDataRecord, AllianceInvitation>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceInvitationDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceInvitationDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceInvitationDataRecord record) => record.Deleted;

    protected override AllianceInvitation Create(AllianceInvitationDataRecord record, IReporter? reporter) => new(record, reporter);
}
