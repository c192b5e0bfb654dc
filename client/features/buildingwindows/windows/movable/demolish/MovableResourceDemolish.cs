namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The tear-down window of a resource field; it takes the building from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(DemolishTemplates.PrefabName)]
public sealed class MovableResourceDemolish : MovableBuildingDemolish
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableResourceRequired = true;
        listener.MovableResourceListening = true;
    }
}
