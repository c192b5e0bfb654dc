namespace Varnis.Client.UI;

/// <summary>The speed-up window of a military camp's level-up; its item time shows what the choice leaves.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationMovableMilitaryCampLevelUp : AccelerationMovableLevelUp
{
    public AccelerationMovableMilitaryCampLevelUp()
        : base(SpeedUpTarget.MovableMilitaryCampKind, AccelerationMemberOptions.FreeFinishKind.Closing)
    {
    }

    protected override IMovableBuilding? Handed => UiParameterContainer.MovableMilitaryCamp;

    protected override double ItemTimeSeconds => RemainSeconds;

    protected override void Listen()
    {
        ListenToPointsAndItems();
        Listener.MovableMilitaryCampListening = true;
    }
}
