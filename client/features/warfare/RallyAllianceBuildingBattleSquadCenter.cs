namespace Varnis.Client;

/// <summary>The squads of an alliance building rally.</summary>
public sealed class RallyAllianceBuildingBattleSquadCenter(Rally owner) : RallySquadCenter(owner);
