namespace Varnis.Client.UI;

/// <summary>The building package icon: the cash shop's store tab of row 1.</summary>
public sealed class EventIconBuildingEntry : EventButtonEntry
{
    public const long DataKey = 1;

    protected override void OnButtonClick() => OpenCashShop(CashShopCategoryType.UniversalVendor, DataKey);
}
