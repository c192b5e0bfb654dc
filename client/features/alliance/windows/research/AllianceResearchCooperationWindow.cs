/*
 * Binds the inherited category window to the Cooperation category through one override, with layer
 * and prefab named by attributes.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The cooperation research tree.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("alliance_research_category_window")]
public sealed class AllianceResearchCooperationWindow : AllianceResearchCategoryWindow
{
    public override AllianceResearchCategoryType Category => AllianceResearchCategoryType.Cooperation;
}
