namespace Varnis.Client;

/// <summary>The squads of a stronghold rally.</summary>
public sealed class RallyStrongholdBattleSquadCenter(Rally owner) : RallySquadCenter(owner);
