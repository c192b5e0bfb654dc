namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of a resource site the player's own march gathers: information and the recall of the march, with
/// the site's detail strip (bookmark, share, what is left) beside it. It closes when the march starts home.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuOwnResource : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
        FocusMenuResource.Declare(this);
        OnActivated += () =>
        {
            FocusMenuResource.Prepare(this);
            FocusMenuRing.Bind(this, 1, FocusMenuResource.InformationKey, OnInformationButtonClick, closing: true);
            FocusMenuRing.Bind(this, 2, "$str_ui_focus_btn_callback", OnWithdrawButtonClick, closing: true);
            UiSystem.Required.Open<FocusMenuDetailDepotElse>(this);
            return true;
        };
        OnShutdown += () => UiSystem.Required.Close<FocusMenuDetailDepotElse>(this);
    }

    public void OnInformationButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnWithdrawButtonClick()
    {
        Close();
        if (ParameterCenter.HeroSquad is { } march)
        {
            GatheringWithdrawPopup.Open(march);
        }
    }
}
