/*
 * Compares scout prevention and scout infiltration between a watchtower's current and next level,
 * with both rows read from the building's watchtower center.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The watchtower's level-up: how well it hides the city from scouts and how far its own scouts see.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Watchtower : LevelEffectPopup<WatchtowerData>
{
    protected override string? IndicatorKey => "WatchTowerLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsWatchtower;

    protected override (WatchtowerData? Current, WatchtowerData? Next) LevelRows(Building building) => (building.WatchTowerCenter.CurrentLevelData, building.WatchTowerCenter.NextLevelData);

    /// <summary>
    /// The prevention gain carries its own signed format: 3 prints as +3, -2 as -2 and 0 as a bare
    /// 0. Infiltration uses the shared SmallIncrease.
    /// </summary>
    protected override IEnumerable<LevelEffect> Effects(WatchtowerData current, WatchtowerData next) =>
    [
        new("$str_ui_ScoutPrevention_lv", current.ScoutPrevention, next.ScoutPrevention, LevelEffect.Count, "{0:+#;-#;0}"),
        new("$str_ui_ScoutInfiltrate_lv", current.ScoutInfiltrate, next.ScoutInfiltrate, LevelEffect.Count, LevelEffect.SmallIncrease),
    ];
}
