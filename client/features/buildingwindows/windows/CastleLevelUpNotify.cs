namespace Varnis.Client.UI;

/// <summary>The notice of the castle's new level; made in advance so that it shows without delay.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleLevelUpNotify : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
