namespace Varnis.Client.UI;

/// <summary>The march composition window; made in advance so that it opens without delay.</summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroSquadBuilderPopup : MainUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
