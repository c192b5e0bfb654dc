namespace Varnis.Client.UI;

/// <summary>The screen alert of a friendly transport heading for the local player's castle.</summary>
[UiLayer(UiLayers.Top)]
public sealed class TransportAlert : PlayingFieldUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
