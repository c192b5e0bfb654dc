using System.Globalization;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Fills the price cache: in a release build with the store's localized prices, otherwise (or when the store list
/// fails) with the table's US dollar prices.
/// </summary>
public sealed class VendorProductListInMarket : Command
{
    private IReadOnlyList<StorePrice>? _items;

    protected override void OnStart()
    {
        OnOk += _ => StorePrices();
        OnCancel += _ => TablePrices();
        if (!Configuration.ReleaseVersion)
        {
            Cancel();
            return;
        }

        PlatformServices.GamePlatform.RequestPrices(OnItems);
    }

    private void OnItems(IReadOnlyList<StorePrice>? items, PlatformError error)
    {
        if (!Alive)
        {
            Logger.WriteWarningLine("WHY COMMAND IS GOING : {0}", JsonHelper.ToJson(items));
            return;
        }

        if (error.IsSuccess)
        {
            _items = items;
            Ok();
            return;
        }

        if (error.Code == StoreErrorText.SocketError)
        {
            UiSystem.Required.ShowWarningMessage(StoreErrorText.SocketErrorMessage, null);
        }

        Logger.WriteWarningLine("{0}", StoreErrorText.Of(error));
        Cancel();
    }

    private void StorePrices()
    {
        if (_items is null)
        {
            TablePrices();
            return;
        }

        DataManager.Required.ProductInfoCache.Upsert(_items.Select(static item => new ProductInfo(item.Currency, item.ProductId, item.LocalizedPrice, (float)item.Price)));
    }

    // The device culture's separators, as the player reads prices.
    private static void TablePrices() =>
        DataManager.Required.ProductInfoCache.Upsert(DataManager.Required.DataCaches.VendorProduct.Rows.Select(static row =>
            new ProductInfo("USD", row.PlatformProductId ?? string.Empty, string.Format(CultureInfo.CurrentCulture, "USD {0:N2}", row.InternalPrice), row.InternalPrice)));
}
