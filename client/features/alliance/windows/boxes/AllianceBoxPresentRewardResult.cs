namespace Varnis.Client.UI;

/// <summary>The present's own result window: it opens and shows nothing (the present's rewards open the mail reward result).</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBoxPresentRewardResult : MainUiBehaviour
{
    protected override void OnInitialize() => OnActivated += static () => true;
}
