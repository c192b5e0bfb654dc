namespace Varnis.Client.UI;

/// <summary>A green cross over the object it is opened for, following it on screen; no window of the game opens it yet.</summary>
[UiLayer(UiLayers.Object)]
public sealed class SanctuaryGreenCross : LobbyUiBehaviour
{
    protected override void OnInitialize() => BuddyAttached = true;
}
