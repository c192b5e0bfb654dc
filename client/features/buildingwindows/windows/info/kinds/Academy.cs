/*
 * Supplies the research speed column to the level table window: the base class builds one row per
 * entry of DataList through Values, and draws CurrentEffects as the block for the present level.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>The academy's levels: research speed.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingInfoTemplates.Column3)]
public sealed class Academy : BuildingInfoWindow<AcademyData, BuildingInformationEntryColumn3>
{
    private const string SpeedKey = "$str_option_researchspeedpercent_name";

    protected override IReadOnlyList<string> Heads => [SpeedKey];

    protected override IEnumerable<AcademyData> Rows(Building building) => building.AcademyCenter.DataList;

    protected override IReadOnlyList<string> Values(AcademyData row) => [Speed(row)];

    protected override IEnumerable<(string Title, string Value)> CurrentEffects(Building building) =>
        [(SpeedKey, building.AcademyCenter.CurrentLevelData is { } row ? Speed(row) : "-")];

    /// <summary>
    /// The stored speed is a fraction, so it is scaled by 100 before the literal percent sign:
    /// 0.125 becomes +12.5%.
    /// </summary>
    private static string Speed(AcademyData row) => Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp.Formatted("+{0:F1}%", row.ResearchSpeedPercent * 100d);
}
