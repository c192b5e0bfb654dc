/*
 * Supplies the rally troop limit column to the level table window; the base class builds the table
 * from Rows and Values, and CurrentEffects shows the same text for the present level.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The hall of war's levels: the troops a rally gathers.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class HallOfWar : BuildingInfoWindow<HallOfWarData, BuildingInformationEntryColumn3>
{
    private const string RallyKey = "$str_lobby_AssembleTroopCountMax";

    protected override IReadOnlyList<string> Heads => [RallyKey];

    protected override IEnumerable<HallOfWarData> Rows(Building building) => building.HallOfWarCenter.DataList;

    protected override IReadOnlyList<string> Values(HallOfWarData row) => ["+" + Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.AssembleTroopCountMax)];

    /// <summary>
    /// Values returns a single text here, so index 0 is the whole effect; without a present-level
    /// row a dash stands in.
    /// </summary>
    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) =>
        [(RallyKey, building.HallOfWarCenter.CurrentLevelData is { } row ? Values(row)[0] : "-")];
}
