namespace Varnis.Client.UI;

/// <summary>Tells the player a resource is lacking; <see cref="Ok"/> says whether the player chose to go to the shop.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResourceShortagePopup : PlayingFieldUiBehaviour
{
    public const string MoveShopButton = "sys_move_shop_btn";

    private bool _ok;

    public new bool Ok => _ok;

    protected override void OnInitialize()
    {
        OnActivated += ResourceShortagePopup_OnActivated;
        AddButtonClickHandler(MoveShopButton, OnMoveShopClick);
    }

    private bool ResourceShortagePopup_OnActivated()
    {
        _ok = false;
        return true;
    }

    private void OnMoveShopClick()
    {
        _ok = true;
        Close();
    }
}
