namespace Varnis.Client.UI;

/// <summary>The city HUD button of the tactics.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsButton : LobbyUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
