namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>The level-up window of a healing ward; it takes the ward from its window parameter.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class MovableHealingWardLevelUp : MovableBuildingLevelUp
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableHealingWard;

    protected override string IndicatorKey => "HealingWardLevelUpPopup";

    // The ward's window keeps to its first level line.
    protected override bool FirstEffectOnly => true;

    protected override void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.MovableHealingWardRequired = true;
        listener.MovableHealingWardListening = true;
    }

    protected override void SubscribeEvents()
    {
        OnActivated += HealingWardLevelUpPopup_OnActivated;
        OnClose += HealingWardLevelUpPopup_OnClose;
        OnShutdown += HealingWardLevelUpPopup_OnShutdown;
        OnUpdate += HealingWardLevelUpPopup_OnUpdate;
    }

    private bool HealingWardLevelUpPopup_OnActivated() => Activated();

    // The window never holds a close back.
    private bool HealingWardLevelUpPopup_OnClose() => true;

    private void HealingWardLevelUpPopup_OnShutdown() => ShutdownGuide();

    private void HealingWardLevelUpPopup_OnUpdate() => Updated();
}
