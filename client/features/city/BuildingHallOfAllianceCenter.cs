using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hall of alliance's level table.</summary>
public sealed class BuildingHallOfAllianceCenter(Building owner) : BuildingLevelTable<HallOfAllianceData>(owner, static tables => tables.HallOfAlliance);
