namespace Varnis.Client.UI;

/// <summary>The second package icon: the cash shop's store tab of row 3.</summary>
public sealed class EventIconIrisEntry : EventButtonEntry
{
    public const long DataKey = 3;

    protected override void OnButtonClick() => OpenCashShop(CashShopCategoryType.UniversalVendor, DataKey);
}
