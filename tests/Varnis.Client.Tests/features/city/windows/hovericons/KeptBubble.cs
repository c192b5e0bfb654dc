namespace Varnis.Client.Tests.UI.HoverIcons;

/// <summary>A bubble over a point of the city, kept in view as the city's bubbles are.</summary>
[UiLayer(UiLayers.Object)]
public sealed class KeptBubble : LobbyUiBehaviour
{
    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
    }
}
