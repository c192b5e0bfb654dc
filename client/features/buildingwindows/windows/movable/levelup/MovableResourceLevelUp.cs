/*
 * Fits the shared level-up window to a resource field. The base gets the field, an indicator key
 * and the field's own requirement and listener from here, while the four event handlers hand
 * activation, shutdown and updates back to the base's methods.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The level-up window of a resource field; it takes the field from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class MovableResourceLevelUp : MovableBuildingLevelUp
{
    /// <summary>
    /// The focus menu's OpenKindWindow stores the tapped field first and opens the window after, so
    /// the parameter is set by then.
    /// </summary>
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override string IndicatorKey => "ResourceBuildingLevelUpPopup";

    /// <summary>
    /// Both flags name the field kind, matching Parameter; a camp's flags here would tie the window
    /// to the wrong building.
    /// </summary>
    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableResourceRequired = true;
        listener.MovableResourceListening = true;
    }

    protected override void SubscribeEvents()
    {
        OnActivated += ResourceBuildingLevelUpPopup_OnActivated;
        OnClose += ResourceBuildingLevelUpPopup_OnClose;
        OnShutdown += ResourceBuildingLevelUpPopup_OnShutdown;
        OnUpdate += ResourceBuildingLevelUpPopup_OnUpdate;
    }

    private bool ResourceBuildingLevelUpPopup_OnActivated() => Activated();

    // The window never holds a close back.
    private bool ResourceBuildingLevelUpPopup_OnClose() => true;

    private void ResourceBuildingLevelUpPopup_OnShutdown() => ShutdownGuide();

    private void ResourceBuildingLevelUpPopup_OnUpdate() => Updated();
}
