/*
 * Supplies the shared level-effect popup with the war hall's current and next rows, taken from the
 * building's own center, and one line comparing the rally's troop limit.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The hall of war's level-up: the troops a rally gathers.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class HallOfWar : LevelEffectPopup<HallOfWarData>
{
    protected override string? IndicatorKey => "HallOfWarLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsHallOfWar;

    protected override (HallOfWarData? Current, HallOfWarData? Next) LevelRows(Building building) => (building.HallOfWarCenter.CurrentLevelData, building.HallOfWarCenter.NextLevelData);

    /// <summary>
    /// Both arguments must be the same field of the two rows, current first, or the line compares
    /// unlike values.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(HallOfWarData current, HallOfWarData next) =>
        [new("$str_lobby_AssembleTroopCountMax", current.AssembleTroopCountMax, next.AssembleTroopCountMax, LevelEffect.Count, LevelEffect.CountIncrease)];
}
