namespace Varnis.Client.UI;

/// <summary>The kingdom map HUD button of the secret operations.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class SecretOperationButton : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
