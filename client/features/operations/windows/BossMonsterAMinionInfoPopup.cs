namespace Varnis.Client.UI;

/// <summary>What a world boss minion is; everything it shows is its template's.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class BossMonsterAMinionInfoPopup : KingdomUiBehaviour
{
    protected override void OnInitialize() => AddClosingButtonClickHandler("close_button", static () => { });
}
