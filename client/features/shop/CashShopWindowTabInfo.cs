using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A cash shop tab: its category and, for a store category, the key of its page row. What it shows (title, page,
/// place among the tabs, red dot) is read anew at each ask, from the tables and the local player as they stand.
/// </summary>
public sealed record CashShopWindowTabInfo(CashShopCategoryType CashShopCategoryType, long DataKey)
{
    public const string DailyClaimTitle = "$str_cash_tab_subs";
    public const string GoldPassTitle = "골드 패쓰";
    public const string DayShopTitle = "$str_cash_category_day_shop";
    public const string DailyClaimPage = "cash_shop_window_page_daily_contents";
    public const string GoldPassPage = "cash_shop_window_page_gold_pass";
    public const string DayShopPage = "cash_shop_window_page_dayshop";

    /// <summary>The tab a window comes up on when nobody names one.</summary>
    public static CashShopWindowTabInfo Default => new(CashShopCategoryType.UniversalVendor, 1);

    public UniversalVendorData? UniversalVendorData => DataManager.Required.DataCaches.UniversalVendor.Find(DataKey);

    /// <summary>The locale key of the tab's title.</summary>
    public string CategoryTitle => CashShopCategoryType switch
    {
        CashShopCategoryType.UniversalVendor => UniversalVendorData?.CategoryName ?? string.Empty,
        CashShopCategoryType.DailyClaim => DailyClaimTitle,
        CashShopCategoryType.GoldPass => GoldPassTitle,
        CashShopCategoryType.DayShop => DayShopTitle,
        _ => string.Empty,
    };

    /// <summary>The snake-case template path of the page class the tab opens.</summary>
    public string PrefabPath => CashShopCategoryType switch
    {
        CashShopCategoryType.UniversalVendor => UniversalVendorData?.WindowPrefabPath ?? string.Empty,
        CashShopCategoryType.DailyClaim => DailyClaimPage,
        CashShopCategoryType.GoldPass => GoldPassPage,
        CashShopCategoryType.DayShop => DayShopPage,
        _ => string.Empty,
    };

    /// <summary>Smaller sorts first.</summary>
    public long Priority => CashShopCategoryType switch
    {
        CashShopCategoryType.UniversalVendor => UniversalVendorData?.SortPriority ?? 0,
        CashShopCategoryType.DailyClaim => 7000,
        CashShopCategoryType.GoldPass => 10000,
        CashShopCategoryType.DayShop => 4000,
        _ => 0,
    };

    public bool RedDot => CashShopCategoryType switch
    {
        CashShopCategoryType.DailyClaim => My.User?.DailyClaimCenter.Receivable == true,
        CashShopCategoryType.DayShop => My.User is { } user && !user.RewardFlagCenter.GotDayshopFreeReward,
        _ => false,
    };
}
