namespace Varnis.Client.UI;

/// <summary>The passage through the gate of the player's castle into the city, opened by the map HUD's home button.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MyCastleGateHoleByButton : KingdomUiBehaviour
{
    protected override void OnInitialize() =>
        OnActivated += () =>
        {
            GameStateHelper.StartGateHole<LobbySubScene>();
            SceneSystem.Instance?.Current?.Active<LobbySubScene>();
            Close();
            return true;
        };
}
