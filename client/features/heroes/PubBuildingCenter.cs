using Varnis.Data;

namespace Varnis.Client;

/// <summary>The pub building of the pub record's player.</summary>
public sealed class PubBuildingCenter(Pub owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Pub);
