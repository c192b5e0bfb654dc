using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

/// <summary>The heroes, guardian and troops of one march. A value type, so it always travels.</summary>
public struct TroopsArgument
{
    public long GuardianInstanceId { get; set; }

    public long[]? HeroInstanceIds { get; set; }

    public HeroSquadTroop[]? HeroSquadTroops { get; set; }

    public long LeaderHeroInstanceId { get; set; }
}
