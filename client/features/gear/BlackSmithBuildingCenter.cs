using Varnis.Data;

namespace Varnis.Client;

/// <summary>The forge building of the forge record's player.</summary>
public sealed class BlackSmithBuildingCenter(Blacksmith owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Blacksmith);
