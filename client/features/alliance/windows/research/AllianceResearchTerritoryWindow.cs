using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The territory research tree.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("alliance_research_category_window")]
public sealed class AllianceResearchTerritoryWindow : AllianceResearchCategoryWindow
{
    public override AllianceResearchCategoryType Category => AllianceResearchCategoryType.Territory;

    // This tree starts building as soon as it is made; its first opening then waits for that build.
    protected override void OnInitialize()
    {
        base.OnInitialize();
        StartBuild();
    }
}
