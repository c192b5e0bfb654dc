/*
 * Fills the shared info window from the building's watchtower data, with one text column per level
 * and two signed values for the present level.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The watchtower's levels: what each level reveals; its present scout prevention and scouting.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class Watchtower : BuildingInfoWindow<WatchtowerData, BuildingInformationEntryColumn3>
{
    protected override IReadOnlyList<string> Heads => ["$str_ui_details_info"];

    protected override IEnumerable<WatchtowerData> Rows(Building building) => building.WatchTowerCenter.DataList;

    /// <summary>
    /// A null or empty description shows "-" and is never sent to the localiser.
    /// </summary>
    protected override IReadOnlyList<string> Values(WatchtowerData row) => [row.BenefitDescription is { Length: > 0 } benefit ? Localized(benefit) : "-"];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        var row = building.WatchTowerCenter.CurrentLevelData;
        // Without a current row both values show "-". A prevention of 5 reads "-5", while 0 is
        // written out as "0" to avoid "-0".
        return
        [
            ("$str_ui_ScoutPrevention_lv", row is null ? "-" : row.ScoutPrevention == 0 ? "0" : Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("-{0}", row.ScoutPrevention)),
            ("$str_ui_ScoutInfiltrate_lv", row is null ? "-" : Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0}", row.ScoutInfiltrate)),
        ];
    }
}
