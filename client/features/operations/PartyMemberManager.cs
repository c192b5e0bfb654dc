using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The party memberships of the client. A deleted record removes its object.</summary>
public sealed class PartyMemberManager() : RecordManager<PartyMemberDataRecord, PartyMember>(announcesRemovals: true)
{
    /// <summary>The party's members, in held order.</summary>
    public IEnumerable<PartyMember> FindAllByParty(long partyInstanceId) => All.Where(member => member.Record.PartyInstanceId == partyInstanceId);

    protected override long KeyOf(PartyMemberDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PartyMemberDataRecord record) => record.UserInstanceId;

    protected override bool Removes(PartyMemberDataRecord record) => record.Deleted;

    protected override PartyMember Create(PartyMemberDataRecord record, IReporter? reporter) => new(record, reporter);
}
