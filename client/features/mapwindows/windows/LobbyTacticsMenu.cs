namespace Varnis.Client.UI;

/// <summary>The city's tactics menu: not open yet, it says so and refuses to open.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsMenu : LobbyUiBehaviour
{
    protected override void OnInitialize() => OnActivated += () =>
    {
        UiSystem.Instance?.ShowContentNotReadyMessage();
        return false;
    };
}
