namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The level-up of the guardian temple: costs and actions only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class GuardianTemple : PlainLevelUpPopup
{
    protected override bool IsKind(Building building) => building.IsGuardianTemple;
}
