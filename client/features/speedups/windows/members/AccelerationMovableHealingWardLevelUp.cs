/*
 * Feeds the shared level-up window with the healing ward from the parameter slot, which the base
 * reads once, at binding.
 */
namespace Varnis.Client.UI;

/// <summary>The speed-up window of a healing ward's level-up.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableHealingWardLevelUp : AccelerationMovableLevelUp
{
    public AccelerationMovableHealingWardLevelUp()
        : base(SpeedUpTarget.MovableHealingWardKind, AccelerationMemberOptions.FreeFinishKind.Closing)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableHealingWard;

    protected override void Listen()
    {
        // Base Listen is not called, so points and items must be requested here too.
        ListenToPointsAndItems();
        Listener.MovableHealingWardListening = true;
    }
}
