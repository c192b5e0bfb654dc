using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trap tower of the trap record's player.</summary>
public sealed class TrapBuildingCenter(Trap owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Trap);
