/*
 * Compares, for a storehouse's current and next level, the amount of each of four resources that
 * is protected, with both rows read from the building's warehouse center.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The storehouse's level-up: the protected quantity of each resource, food, wood, stone, iron.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Storehouse : LevelEffectPopup<WarehouseData>
{
    protected override string? IndicatorKey => "WarehouseLevelUpPopup";

    /// <summary>
    /// The building model and the data rows call this kind a warehouse, so the checks and lookups
    /// here go by that name.
    /// </summary>
    protected override bool IsKind(Building building) => building.IsWarehouse;

    protected override (WarehouseData? Current, WarehouseData? Next) LevelRows(Building building) => (building.WarehouseCenter.CurrentLevelData, building.WarehouseCenter.NextLevelData);

    /// <summary>
    /// Each entry pairs one resource's field from both rows under its own label; a further
    /// protected resource needs its own entry here.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(WarehouseData current, WarehouseData next) =>
    [
        new("$str_lobby_cityinfo_totalfoodprotection", current.FoodProtection, next.FoodProtection, LevelEffect.Count, LevelEffect.CountIncrease),
        new("$str_lobby_cityinfo_totalwoodprotection", current.WoodProtection, next.WoodProtection, LevelEffect.Count, LevelEffect.CountIncrease),
        new("$str_lobby_cityinfo_totalstoneprotection", current.StoneProtection, next.StoneProtection, LevelEffect.Count, LevelEffect.CountIncrease),
        new("$str_lobby_cityinfo_totalironprotection", current.IronProtection, next.IronProtection, LevelEffect.Count, LevelEffect.CountIncrease),
    ];
}
