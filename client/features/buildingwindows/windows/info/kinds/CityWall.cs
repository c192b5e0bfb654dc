/*
 * Feeds the level table window two columns, wall defence and prosperity; the base class builds the
 * table from Rows and Values, and draws CurrentEffects apart from it for the present level.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The city wall's levels: wall defence and prosperity.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column4)]
public sealed class CityWall : BuildingInfoWindow<CityWallData, BuildingInformationEntryColumn4>
{
    private const string DefenseKey = "$str_ui_garrison_wall_defense";
    private const string ProsperityKey = "$str_ui_garrison_prosperity";

    protected override IReadOnlyList<string> Heads => [DefenseKey, ProsperityKey];

    protected override IEnumerable<CityWallData> Rows(Building building) => building.CityWallCenter.DataList;

    /// <summary>
    /// The order must follow Heads, since headings and values are matched by position alone.
    /// </summary>
    protected override IReadOnlyList<string> Values(CityWallData row) => [Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.WallDefensePower), Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.Prosperity)];

    /// <summary>
    /// Each effect tests the present row for itself, so a missing row gives two dashes and not an
    /// empty list. The count stays at two, which lets the base refresh rewrite the values by
    /// position.
    /// </summary>
    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) =>
    [
        (DefenseKey, building.CityWallCenter.CurrentLevelData is { } row ? Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", row.WallDefensePower) : "-"),
        (ProsperityKey, building.CityWallCenter.CurrentLevelData is { } present ? Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:N0}", present.Prosperity) : "-"),
    ];
}
