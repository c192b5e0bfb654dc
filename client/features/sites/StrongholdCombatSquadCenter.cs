using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The combat squads the server runs for a stronghold.</summary>
public sealed class StrongholdCombatSquadCenter(Stronghold owner)
{
    public IEnumerable<CombatSquad> All => GameManager.Required.Managers.CombatSquadManager.FindAllByOwner(CombatSquadOwnerType.Stronghold, owner.Record.InstanceId) ?? [];
}
