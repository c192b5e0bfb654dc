namespace Varnis.Client.UI;

/// <summary>The information popup of the kingdom map's farthest view.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class WorldInfoPopup : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
