namespace Varnis.Client.UI;

/// <summary>The speed-up window of the artillery barracks' training.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationSummonSiegeWeapon : AccelerationSummon
{
    public AccelerationSummonSiegeWeapon()
    {
    }

    protected override Barracks? Kind => My.User?.BarracksCenter.SiegeWeapon;
}
