using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hospital building of the hospital record's player.</summary>
public sealed class HospitalBuildingCenter(Hospital owner) : BuildingOfKindCenter(() => owner.Record.UserInstanceId, BuildingLevelType.Hospital);
