using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The combat squads the server runs for a stronghold.</summary>
public sealed class StrongholdCombatSquadCenter(Stronghold owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public IEnumerable<CombatSquad> All => GameManager.Instance?.Managers.CombatSquadManager.FindAllByOwner(CombatSquadOwnerType.Stronghold, owner.Record.InstanceId) ?? [];
}
