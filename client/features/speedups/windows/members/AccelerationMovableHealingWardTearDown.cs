/*
 * Ties the shared tear-down window to the healing ward in the parameter slot and to changes in
 * ward records.
 */
namespace Varnis.Client.UI;

/// <summary>The speed-up window of a healing ward's tear-down.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableHealingWardTearDown : AccelerationMovableTearDown
{
    public AccelerationMovableHealingWardTearDown()
        : base(SpeedUpTarget.MovableHealingWardKind)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableHealingWard;

    protected override void Listen()
    {
        // Base Listen is not called; without this line, point and item listening would be missing.
        ListenToPointsAndItems();
        Listener.MovableHealingWardListening = true;
    }
}
