using Varnis.Data;

namespace Varnis.Client;

/// <summary>The academy building of the academy record's player.</summary>
public sealed class AcademyBuildingCenter(Academy owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Academy);
