namespace Varnis.Client.UI;

/// <summary>The HUD panel with the latest chat lines.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class ChatPreviewPanel : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
