namespace Varnis.Client.UI;

/// <summary>Tells the player that the castle stands outside the map.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MapOut : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
