namespace Varnis.Client.UI;

/// <summary>The HUD button of the events.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class EventButton : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
