/*
 * Fits the shared level-up window to a military camp. It supplies the base with the camp, an
 * indicator key, and the requirement and listener, then hooks four window events to the base's
 * Activated, ShutdownGuide and Updated.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The level-up window of a military camp; it takes the camp from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class MovableMilitaryCampLevelUp : MovableBuildingLevelUp
{
    /// <summary>
    /// SuperBuildingMenu's level-up button stores the tapped camp as the window parameter before it
    /// opens this window, so the order there matters.
    /// </summary>
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override string IndicatorKey => "MilitaryCampLevelUpPopup";

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableMilitaryCampRequired = true;
        listener.MovableMilitaryCampListening = true;
    }

    protected override void SubscribeEvents()
    {
        OnActivated += MilitaryCampLevelUpPopup_OnActivated;
        OnClose += MilitaryCampLevelUpPopup_OnClose;
        OnShutdown += MilitaryCampLevelUpPopup_OnShutdown;
        OnUpdate += MilitaryCampLevelUpPopup_OnUpdate;
    }

    /// <summary>
    /// The base's answer is passed on unchanged as the result of the activation.
    /// </summary>
    private bool MilitaryCampLevelUpPopup_OnActivated() => Activated();

    // The window never holds a close back.
    private bool MilitaryCampLevelUpPopup_OnClose() => true;

    private void MilitaryCampLevelUpPopup_OnShutdown() => ShutdownGuide();

    private void MilitaryCampLevelUpPopup_OnUpdate() => Updated();
}
