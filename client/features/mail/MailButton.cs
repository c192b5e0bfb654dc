namespace Varnis.Client.UI;

/// <summary>The HUD button of the mail box.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class MailButton : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
