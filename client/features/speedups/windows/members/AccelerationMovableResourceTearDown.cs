/*
 * Hands the shared tear-down window the building in the movable-resource slot, and switches on the
 * listener's movable-resource flag besides its points and items.
 */
namespace Varnis.Client.UI;

/// <summary>The speed-up window of a resource field's tear-down.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableResourceTearDown : AccelerationMovableTearDown
{
    public AccelerationMovableResourceTearDown()
        : base(SpeedUpTarget.MovableResourceKind)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableResource;

    protected override void Listen()
    {
        ListenToPointsAndItems();
        Listener.MovableResourceListening = true;
    }
}
