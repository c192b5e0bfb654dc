using Varnis.Data;

namespace Varnis.Client;

/// <summary>The storehouse's level table; its next level is capped by the largest level the building's requisites know.</summary>
public sealed class BuildingWarehouseCenter(Building owner)
    : BuildingLevelTable<WarehouseData>(owner, static tables => tables.Warehouse, () => owner.LevelCenter.MaxLevel);
