using Core;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>Store receipts as the game hands them on: to its server in full, to logs without their secrets.</summary>
public static class StoreReceipts
{
    /// <summary>The whole receipt as one JSON object, for the game server only.</summary>
    public static string Original(StoreReceipt receipt) => JsonHelper.ToJson(receipt);

    /// <summary>What a log line may show of receipts: the product id and the masked payment sequence.</summary>
    public static string ForLog(IEnumerable<StoreReceipt?>? receipts) =>
        JsonHelper.ToJson((receipts ?? []).Select(static receipt => receipt is null ? null : new LoggedReceipt(receipt.ProductId, MemberIdMask.Mask(receipt.PaymentSeq))).ToArray());

    /// <summary>The key of the first product row (table order) that the store id names, or 0.</summary>
    public static long DataKeyOf(string? storeProductId) => RowOf(storeProductId)?.Key ?? 0;

    public static Varnis.Data.VendorProductData? RowOf(string? storeProductId) =>
        string.IsNullOrEmpty(storeProductId)
            ? null
            : DataManager.Required.DataCaches.VendorProduct.Rows.FirstOrDefault(row => row.PlatformProductId == storeProductId);

    private sealed record LoggedReceipt(string ProductId, string PaymentSeq);
}
