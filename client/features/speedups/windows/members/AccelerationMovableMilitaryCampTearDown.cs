/*
 * Ties the shared tear-down window to the military camp in the parameter slot and to changes in
 * camp records.
 */
namespace Varnis.Client.UI;

/// <summary>The speed-up window of a military camp's tear-down.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableMilitaryCampTearDown : AccelerationMovableTearDown
{
    public AccelerationMovableMilitaryCampTearDown()
        : base(SpeedUpTarget.MovableMilitaryCampKind)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableMilitaryCamp;

    protected override void Listen()
    {
        // This override skips base Listen, so points and items are requested beside the camp
        // records.
        ListenToPointsAndItems();
        Listener.MovableMilitaryCampListening = true;
    }
}
