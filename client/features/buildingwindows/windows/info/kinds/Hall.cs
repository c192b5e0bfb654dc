/*
 * Supplies the squad troop limit column to the level table window, taking its rows from the shared
 * Hall table and not from the building.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The hall's levels: the squad's troop limit.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class Hall : BuildingInfoWindow<HallData, BuildingInformationEntryColumn3>
{
    private const string LimitKey = "$str_lobby_SquadTroopLimit";

    protected override IReadOnlyList<string> Heads => [LimitKey];

    /// <summary>
    /// The row with key 0 is left out, so it gets no line in the table.
    /// </summary>
    protected override IEnumerable<HallData> Rows(Building building) =>
        DataManager.Required.DataCaches is { } tables ? tables.Hall.Values.Where(static row => row.Key != 0) : [];

    protected override IReadOnlyList<string> Values(HallData row) => ["+" + Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("{0:N0}", row.SquadTroopLimit)];

    /// <summary>
    /// The present row is found by matching Level with the building's record; no match gives a
    /// dash.
    /// </summary>
    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) =>
        [(LimitKey, Rows(building).FirstOrDefault(row => row.Level == building.Record.Level) is { } row ? Values(row)[0] : "-")];
}
