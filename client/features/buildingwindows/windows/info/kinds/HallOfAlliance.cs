/*
 * Feeds the level table window three columns, reinforcements, help count and help seconds; Keys
 * names them for both the headings and the present level's effects, and Values formats the numbers
 * for both.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The hall of alliance's levels: reinforcements, help count and help seconds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column5)]
public sealed class HallOfAlliance : BuildingInfoWindow<HallOfAllianceData, BuildingInformationEntryColumn5>
{
    /// <summary>
    /// The order is shared with Values: CurrentEffects pairs key i with value i, so a new column
    /// must be added at the same place in both.
    /// </summary>
    private static readonly string[] Keys = ["$str_option_reinforcesizeplus_name", "$str_option_timerhelpcountplus_shortname", "$str_option_timerhelpdecreasesecondsplus_shortname"];

    protected override IReadOnlyList<string> Heads => Keys;

    /// <summary>
    /// The row with key 0 is kept out of the table.
    /// </summary>
    protected override IEnumerable<HallOfAllianceData> Rows(Building building) => building.HallOfAllianceCenter.DataList.Where(static row => row.Key != 0);

    protected override IReadOnlyList<string> Values(HallOfAllianceData row) => [Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.BackupForceCountMax), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.TimerHelpCount), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.TimerHelpDecreaseSeconds)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        // The fallback needs one dash per key, because every key's index is read below.
        var values = building.HallOfAllianceCenter.CurrentLevelData is { } row ? Values(row) : ["-", "-", "-"];
        return Keys.Select((key, i) => (key, values[i]));
    }
}
