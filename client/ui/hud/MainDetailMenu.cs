namespace Varnis.Client.UI;

/// <summary>The HUD menu of the main windows.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class MainDetailMenu : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
