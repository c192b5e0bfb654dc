namespace Varnis.Client.UI;

/// <summary>A red cross over the object it is opened for, following it on screen; no window of the game opens it yet.</summary>
[UiLayer(UiLayers.Object)]
public sealed class SanctuaryRedCross : LobbyUiBehaviour
{
    protected override void OnInitialize() => BuddyAttached = true;
}
