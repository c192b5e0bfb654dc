/*
 * Fills a popup with one row per selling line of the product found under the shared VipVendorKey
 * parameter. Fill runs on each activation, and its result decides whether the opening goes ahead.
 */
namespace Varnis.Client.UI;

/// <summary>What a VIP level's limited box holds: the selling lines of its store product.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipVendorInfoPopup : MainUiBehaviour
{
    public const string CloseButton = "sys_close_info_btn";
    public const string RewardList = "sys_vip_daily_reward";
    public const string TitleText = "sys_title_text";
    public const string TitleKey = "$str_ui_desc_vip_limited_cash_box";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        AddClosingButtonClickHandler(CloseButton, () => { });
        OnActivated += Fill;
    }

    /// <summary>A key without a product refuses the opening, with a warning.</summary>
    private bool Fill()
    {
        // Cleared before any exit, so rows from an earlier activation never stay under a new key.
        List.Clear<VipVendorInfoItem>(RewardList);
        var key = UiParameterContainer.VipVendorKey;
        // A key of zero or less still lets the popup open, with no rows and its title left
        // untouched.
        if (key <= 0)
        {
            return true;
        }

        SetLabelLocalString(TitleText, TitleKey);
        if (GameManager.Required.Managers.VendorProductManager.FindByDataKey(key) is not { } product)
        {
            Logger.WriteWarningLine("VipVendorInfoPopup VipVendorInfo_OnActivated >> NOT EXIST vipVendorProduct : " + key);
            return false;
        }

        foreach (var selling in product.SellingManipulatorCenter.All)
        {
            // Selling is assigned in the setup callback, ahead of the Open call on the returned
            // row.
            List.Add<VipVendorInfoItem>(RewardList, row => row.Selling = selling)?.Open();
        }

        return true;
    }
}
