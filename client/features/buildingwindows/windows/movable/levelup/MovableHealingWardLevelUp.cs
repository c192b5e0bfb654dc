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
}
