namespace Varnis.Client.UI;

/// <summary>The menu that calls a squad back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadReturnMenu : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
