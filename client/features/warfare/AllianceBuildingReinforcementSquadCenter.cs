namespace Varnis.Client;

/// <summary>The squads heading for or standing at the building's anchor tile.</summary>
public sealed class AllianceBuildingReinforcementSquadCenter(AllianceBuilding owner)
{
    public IEnumerable<HeroSquad> All => GameManager.Required.Managers.HeroSquadManager.FindAllByTargetHex(owner.Record.Hex) ?? [];
}
