namespace Varnis.Client;

/// <summary>The tabs of the cash shop.</summary>
public enum CashShopCategoryType
{
    UniversalVendor = 0,
    DailyClaim = 1,
    GoldPass = 2,
    DayShop = 3,
}
