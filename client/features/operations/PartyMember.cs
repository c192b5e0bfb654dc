/*
 * Ties one membership record to its player: UserCenter looks the user up by the record's user id
 * at each read.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One player's membership of a party.</summary>
public sealed class PartyMember : RecordObject<PartyMember, PartyMemberDataRecord>
{
    public PartyMember(PartyMemberDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UserCenter = new PartyMemberUserCenter(this);

    public PartyMemberUserCenter UserCenter { get; }
}
