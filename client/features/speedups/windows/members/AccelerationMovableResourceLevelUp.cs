namespace Varnis.Client.UI;

/// <summary>The speed-up window of a resource field's level-up; its free button leaves it open until the level-up has ended.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableResourceLevelUp : AccelerationMovableLevelUp
{
    public AccelerationMovableResourceLevelUp()
        : base(SpeedUpTarget.MovableResourceKind, AccelerationMemberOptions.FreeFinishKind.Open)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableResource;

    protected override void Listen()
    {
        ListenToPointsAndItems();
        Listener.MovableResourceListening = true;
    }
}
