using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The party formed against a boss: the first held one whose target it is.</summary>
public sealed class BossMonsterAPartyCenter(BossMonsterA owner)
{
    public Party? Active => GameManager.Required.Managers.PartyManager.All.FirstOrDefault(party =>
        party.Record.Group == PartyGroupType.BossMonsterA && party.Record.TargetInstanceId == owner.Record.InstanceId);
}
