using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A group of players formed to fight one target together: its record, its boss and its members.</summary>
public sealed class Party : RecordObject<Party, PartyDataRecord>
{
    private readonly PartyBossMonsterACenter _bossMonsterACenter;
    private readonly PartyPartyMemberCenter _partyMemberCenter;

    public Party(PartyDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _bossMonsterACenter = new PartyBossMonsterACenter(this);
        _partyMemberCenter = new PartyPartyMemberCenter(this);
    }

    public PartyBossMonsterACenter BossMonsterACenter => _bossMonsterACenter;

    public PartyPartyMemberCenter PartyMemberCenter => _partyMemberCenter;

    public bool Ready => true;
}
