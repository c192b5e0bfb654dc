namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The tear-down window of a healing ward; it takes the building from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(DemolishTemplates.PrefabName)]
public sealed class MovableHealingWardDemolish : MovableBuildingDemolish
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableHealingWard;

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableHealingWardRequired = true;
        listener.MovableHealingWardListening = true;
    }
}
