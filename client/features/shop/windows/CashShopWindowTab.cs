/*
 * Draws a shop tab and opens or closes the page its TabInfo leads to. SwitchPage runs on a toggle
 * click and again at each update with the present selection, so it must bear being repeated.
 * Before opening a page it leaves the tab info, and for a vendor category the vendor, in
 * UiParameterContainer.
 */
namespace Varnis.Client.UI;

/// <summary>
/// One tab of the cash shop: its title and red dot, and the page of its category, open exactly while its toggle is on
/// (each tab its own page, with the tab as buddy).
/// </summary>
public sealed class CashShopWindowTab : ToggleRow
{
    public const string TitleText = "sys_text";
    public const string RedDotImage = "sys_red_dot_img";

    public CashShopWindowTabInfo? TabInfo { get; set; }

    protected override void OnInitialize()
    {
        Listener.DailyClaimListening = true;
        Listener.VendorProductListening = true;
        Listener.RewardFlagListening = true;
        Listener.RewardListening = true;
        AddToggleClickHandler(SelectToggle, SwitchPage);
        OnActivated += () => TabInfo is not null;
        OnUpdate += () =>
        {
            if (TabInfo is not { } info)
            {
                return;
            }

            SetLabelLocaleString(TitleText, info.CategoryTitle);
            SetActive(RedDotImage, info.RedDot);
            SwitchPage(Selected);
        };
    }

    private void SwitchPage(bool on)
    {
        // A prefab path for which CashShopPages gives no page is passed over, both on and off.
        if (TabInfo is not { } info || CashShopPages.Of(info.PrefabPath) is not { } page)
        {
            return;
        }

        var ui = UiSystem.Required;

        if (!on)
        {
            ui.Close(page, this);
            return;
        }

        switch (info.CashShopCategoryType)
        {
            case CashShopCategoryType.UniversalVendor:
                // Has to be set before Open: the bundle and gold pages require a vendor, and the
                // bundle page closes itself without one.
                UiParameterContainer.UniversalVendor = UniversalVendor.CreateFrom(info.UniversalVendorData);
                UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, info.DataKey);
                break;
            // These categories leave UniversalVendor as an earlier tab set it.
            case CashShopCategoryType.DailyClaim or CashShopCategoryType.GoldPass or CashShopCategoryType.DayShop:
                UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(info.CashShopCategoryType, info.DataKey);
                break;
        }

        ui.Open(page, this);
        // Opened without this tab as buddy, and turning the tab off does not close it here.
        ui.Open<CashShopWindowCommonInfo>();
    }
}
