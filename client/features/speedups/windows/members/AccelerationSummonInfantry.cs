namespace Varnis.Client.UI;

/// <summary>The speed-up window of the infantry barracks' training.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationSummonInfantry : AccelerationSummon
{
    public AccelerationSummonInfantry()
    {
    }

    protected override Barracks? Kind => My.User?.BarracksCenter.Footman;
}
