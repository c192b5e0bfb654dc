namespace Varnis.Client.UI;

/// <summary>The city HUD button of the construction queue.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class BuildingQueueButton : LobbyUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
