namespace Varnis.Client.UI;

[UiLayer(UiLayers.Popup)]
public sealed class BiweeklyPointFestivalPopup : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
