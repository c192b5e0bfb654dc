using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance member records of the client. A deleted record removes its object.</summary>
public sealed class AllianceMemberManager() : RecordManager<AllianceMemberDataRecord, AllianceMember>(announcesRemovals: true)
{
    /// <summary>The members of that alliance, filtered lazily from the live list.</summary>
    public IEnumerable<AllianceMember> FindAllByAllianceInstanceId(long allianceInstanceId) =>
        All.Where(member => member.Record.AllianceInstanceId == allianceInstanceId);

    protected override long KeyOf(AllianceMemberDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceMemberDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceMemberDataRecord record) => record.Deleted;

    protected override AllianceMember Create(AllianceMemberDataRecord record, IReporter? reporter) => new(record, reporter);
}
