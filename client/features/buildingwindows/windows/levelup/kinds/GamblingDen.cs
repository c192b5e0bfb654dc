namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The level-up of the gambling den: costs and actions only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class GamblingDen : PlainLevelUpPopup
{
    protected override bool IsKind(Building building) => building.IsGamblingDen;
}
