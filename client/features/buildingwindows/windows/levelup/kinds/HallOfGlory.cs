namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The level-up of the hall of glory: costs and actions only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class HallOfGlory : PlainLevelUpPopup
{
    protected override bool IsKind(Building building) => building.IsHallOfGlory;
}
