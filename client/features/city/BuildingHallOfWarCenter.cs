using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hall of war's level table.</summary>
public sealed class BuildingHallOfWarCenter(Building owner) : BuildingLevelTable<HallOfWarData>(owner, static tables => tables.HallOfWar);
