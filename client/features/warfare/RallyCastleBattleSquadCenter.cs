namespace Varnis.Client;

/// <summary>The squads of a castle rally.</summary>
public sealed class RallyCastleBattleSquadCenter(Rally owner) : RallySquadCenter(owner);
