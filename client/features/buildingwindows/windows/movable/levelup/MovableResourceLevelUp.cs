namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The level-up window of a resource field; it takes the field from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class MovableResourceLevelUp : MovableBuildingLevelUp
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override string IndicatorKey => "ResourceBuildingLevelUpPopup";

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableResourceRequired = true;
        listener.MovableResourceListening = true;
    }
}
