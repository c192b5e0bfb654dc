/*
 * Supplies the shared level-effect popup with the alliance hall's current and next rows, taken
 * from the building's own center, and one line comparing how many reinforcements they allow.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The hall of alliance's level-up: the reinforcements it takes in.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class HallOfAlliance : LevelEffectPopup<HallOfAllianceData>
{
    protected override string? IndicatorKey => "HallOfAllianceLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsHallOfAlliance;

    protected override (HallOfAllianceData? Current, HallOfAllianceData? Next) LevelRows(Building building) => (building.HallOfAllianceCenter.CurrentLevelData, building.HallOfAllianceCenter.NextLevelData);

    /// <summary>
    /// The gain is formatted with SmallIncrease, whereas the hall of war's troop count uses
    /// CountIncrease.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(HallOfAllianceData current, HallOfAllianceData next) =>
        [new("$str_lobby_BackupForceCountMax", current.BackupForceCountMax, next.BackupForceCountMax, LevelEffect.Count, LevelEffect.SmallIncrease)];
}
