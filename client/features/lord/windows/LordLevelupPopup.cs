namespace Varnis.Client.UI;

/// <summary>The popup of the lord's new level; made in advance so that it shows without delay.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordLevelupPopup : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
