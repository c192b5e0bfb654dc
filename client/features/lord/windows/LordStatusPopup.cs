namespace Varnis.Client.UI;

/// <summary>The lord status popup beside the windows that ask for it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordStatusPopup : PlayingFieldUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
