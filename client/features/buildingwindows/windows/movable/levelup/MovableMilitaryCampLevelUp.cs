namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The level-up window of a military camp; it takes the camp from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class MovableMilitaryCampLevelUp : MovableBuildingLevelUp
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override string IndicatorKey => "MilitaryCampLevelUpPopup";

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableMilitaryCampRequired = true;
        listener.MovableMilitaryCampListening = true;
    }
}
