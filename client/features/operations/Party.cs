using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A group of players formed to fight one target together: its record, its boss and its members.</summary>
public sealed class Party : RecordObject<Party, PartyDataRecord>
{
    public Party(PartyDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BossMonsterACenter = new PartyBossMonsterACenter(this);
        PartyMemberCenter = new PartyPartyMemberCenter(this);
    }

    public PartyBossMonsterACenter BossMonsterACenter { get; }

    public PartyPartyMemberCenter PartyMemberCenter { get; }

    public bool Ready => true;
}
