/*
 * Feeds the level table window two columns, treatment speed and wounded capacity; Values formats
 * them for the table rows and again for the present level's block.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The hospital's levels: treatment speed and the wounded it holds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class Hospital : BuildingInfoWindow<HospitalData, BuildingInformationEntryColumn4>
{
    private const string SpeedKey = "$str_lobby_increasetreatmentspeed";
    private const string WoundedKey = "$str_lobby_MaxInpatientQuantity";

    protected override IReadOnlyList<string> Heads => [SpeedKey, WoundedKey];

    protected override IEnumerable<HospitalData> Rows(Building building) => building.HospitalCenter.DataList;

    /// <summary>
    /// Speed comes first, as in Heads and in the indexes CurrentEffects reads. It is a fraction
    /// scaled by 100, so 0.2 becomes +20.0%, while the capacity is a plain count.
    /// </summary>
    protected override IReadOnlyList<string> Values(HospitalData row) => [Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:F1}%", row.IncreaseTreatmentSpeed * 100d), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.MaxWoundedQuantity)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building)
    {
        // Two dashes replace a missing present-level row, so both effects still appear.
        var values = building.HospitalCenter.CurrentLevelData is { } row ? Values(row) : ["-", "-"];
        return [(SpeedKey, values[0]), (WoundedKey, values[1])];
    }
}
