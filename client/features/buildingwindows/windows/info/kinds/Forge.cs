/*
 * Supplies the gear crafting speed column to the level table window, with Values formatting both
 * the table rows and the present level's effect.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The forge's levels: gear crafting speed.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class Forge : BuildingInfoWindow<BlacksmithData, BuildingInformationEntryColumn3>
{
    private const string SpeedKey = "$str_option_gearcraftspeedpercent_name";

    protected override IReadOnlyList<string> Heads => [SpeedKey];

    protected override IEnumerable<BlacksmithData> Rows(Building building) => building.BlacksmithCenter.DataList;

    /// <summary>
    /// P1 multiplies by 100 and adds the percent sign itself, so the fraction is passed unscaled:
    /// 0.125 reads as 12.5 percent.
    /// </summary>
    protected override IReadOnlyList<string> Values(BlacksmithData row) => [Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:P1}", row.GearCraftSpeedPercent)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) =>
        [(SpeedKey, building.BlacksmithCenter.CurrentLevelData is { } row ? Values(row)[0] : "-")];
}
