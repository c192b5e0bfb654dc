/*
 * Narrows the shared research tree window to the Army category; building, drawing and input come
 * from AllianceResearchCategoryWindow.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The army research tree.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("alliance_research_category_window")]
public sealed class AllianceResearchArmyWindow : AllianceResearchCategoryWindow
{
    public override AllianceResearchCategoryType Category => AllianceResearchCategoryType.Army;
}
