/*
 * Feeds the shared level-effect popup for a forge: the current and next rows come straight from
 * the building's blacksmith center, and one effect line compares their crafting speed.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The forge's level-up: gear crafting speed.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Blacksmith : LevelEffectPopup<BlacksmithData>
{
    protected override string? IndicatorKey => "BlacksmithLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsBlacksmith;

    protected override (BlacksmithData? Current, BlacksmithData? Next) LevelRows(Building building) => (building.BlacksmithCenter.CurrentLevelData, building.BlacksmithCenter.NextLevelData);

    /// <summary>
    /// The P1 format multiplies by 100, so the rows hold fractions: 0.125 prints as 12.5 percent.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(BlacksmithData current, BlacksmithData next) =>
        [new("$str_option_gearcraftspeedpercent_name", current.GearCraftSpeedPercent, next.GearCraftSpeedPercent, "{0:P1}", "{0:P1}")];
}
