namespace Varnis.Client.UI;

/// <summary>The speed-up window of the archer barracks' training; its effect bar starts empty and hidden.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationSummonRanged : AccelerationSummon
{
    public AccelerationSummonRanged()
    {
    }

    protected override void OnBound()
    {
        SetFillAmount(AccelerationPopup.EffectSlide, 0f);
        SetActive(AccelerationPopup.EffectSlide, false);
    }

    protected override Barracks? Kind => My.User?.BarracksCenter.Ranger;
}
