namespace Varnis.Client.UI;

/// <summary>The speed-up window of the cavalry barracks' training; it writes its title at every update that finds the training running.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationSummonRider : AccelerationSummon
{
    public AccelerationSummonRider()
        : base(titleAtUpdate: true)
    {
    }

    protected override Barracks? Kind => My.User?.BarracksCenter.Rider;
}
