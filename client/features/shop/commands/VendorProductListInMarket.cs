using Varnis.Platform;

namespace Varnis.Client;

/// <summary>Fetches the store's price list into the data manager's product cache; a failed fetch leaves the cache as it is.</summary>
public sealed class VendorProductListInMarket : Command
{
    protected override void OnStart() => PlatformServices.GamePlatform.RequestPrices(OnPrices);

    private void OnPrices(IReadOnlyList<StorePrice>? prices, PlatformError error)
    {
        if (!Alive)
        {
            return;
        }

        if (error.IsSuccess && prices is not null)
        {
            DataManager.Required.ProductInfoCache.Upsert(prices.Select(p => new ProductInfo(p.Currency, p.ProductId, p.LocalizedPrice, (float)p.Price)));
        }
        else
        {
            Logger.WriteWarningLine("NO PRICES : [{0}] ({1})", error.Message, error.Code);
        }

        Ok();
    }
}
