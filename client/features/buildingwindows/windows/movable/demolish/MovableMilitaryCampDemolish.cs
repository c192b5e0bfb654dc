namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The tear-down window of a military camp; it takes the building from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(DemolishTemplates.PrefabName)]
public sealed class MovableMilitaryCampDemolish : MovableBuildingDemolish
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableMilitaryCampRequired = true;
        listener.MovableMilitaryCampListening = true;
    }
}
