namespace Varnis.Client.UI;

/// <summary>The play field's alert button of marches heading for the local player.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class AlertButton : PlayingFieldUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
