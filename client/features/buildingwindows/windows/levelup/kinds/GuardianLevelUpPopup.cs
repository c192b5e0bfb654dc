using Varnis.Client.UI.BuildingUpPopup;

namespace Varnis.Client.UI;

/// <summary>The level-up of the guardian temple: costs and actions only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class GuardianLevelUpPopup : PlainLevelUpPopup
{
    protected override bool IsKind(Building building) => building.IsGuardianTemple;
}
