using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Delivering store payments: a receipt counts only while the ledger holds it unconsumed, for the sender's platform
/// user and for the store id of the product row it names. A delivered payment is counted against the stock, grants
/// the product's contents and gold with a reward record caused by the product, sends its alliance box to the buyer's
/// alliance and mails a receipt, once the ledger has consumed it: a payment the ledger will not consume (consumed
/// elsewhere since the check) delivers nothing.
/// </summary>
internal static class VendorPurchases
{
    public const string NoStore = "NotExistStore";
    public const string ReceiptRefused = "InvalidReceipt";
    public const string SoldOut = "SoldOut";

    /// <summary>The refusal of one receipt, or none when it may be delivered; the product row comes out.</summary>
    public static string? Check(AnswerContext context, string? token, long dataKey, out VendorProductData row, out VendorProductDataRecord record)
    {
        row = null!;
        record = null!;
        if (context.World.Ledger is not { } ledger)
        {
            return NoStore;
        }

        if (SampleShopTables.Product(dataKey) is not { } product)
        {
            return RefusalCodes.UnknownRow;
        }

        if (string.IsNullOrEmpty(token) || ledger.FindUnconsumed(token) is not { } receipt
            || receipt.UserId != context.MemberId || string.IsNullOrEmpty(product.PlatformProductId) || receipt.ProductId != product.PlatformProductId)
        {
            return ReceiptRefused;
        }

        row = product;
        record = context.Player.Shop.RecordOf(dataKey, context.UtcNow);
        return SampleShop.InStock(row, record) ? null : SoldOut;
    }

    /// <summary>The player has bought the product once as the world starts: its record counts that purchase.</summary>
    public static void BoughtAtTheStart(AnswerContext context, long dataKey)
    {
        if (SampleShopTables.Product(dataKey) is { } row)
        {
            Count(context, row, context.Player.Shop.RecordOf(dataKey, context.UtcNow));
        }
    }

    // The purchase counts against the stock; the first since a restock sets the next one.
    private static void Count(AnswerContext context, VendorProductData row, VendorProductDataRecord record)
    {
        context.Player.Shop.Keep(record, context.World.NextInstanceId);
        record.BuyCount++;
        if (record.RestockTime == default)
        {
            record.RestockTime = VendorRestockRules.NextRestock(row, context.UtcNow, SamplePlayer.Created);
        }
    }

    /// <summary>
    /// Consumes a checked receipt's payment and grants its product, the changed records noted; the refusal, with
    /// nothing changed, when the ledger does not consume it.
    /// </summary>
    public static string? Deliver(AnswerContext context, string token, VendorProductData row, VendorProductDataRecord record, RewardReasonType reason)
    {
        if (!context.World.Ledger!.Consume(token))
        {
            return ReceiptRefused;
        }

        Count(context, row, record);
        var results = ShopRewards.GiveSet(context, row.SellingSetId);
        var gold = (long)row.PaidCurrency + row.BonusCurrency;
        if (gold > 0)
        {
            results.Add(ShopRewards.GivePoint(context, ItemKey.Point.Gold, gold));
        }

        ShopRewards.Record(context, reason, row.Key, results);
        var (privilege, claim) = context.Player.Shop.Subscribe(row, SampleShopTables.ClaimSoldBy(row.Key), context.UtcNow, context.World.NextInstanceId);
        if (privilege is not null)
        {
            context.Changed(privilege, privilege.InstanceId);
        }

        if (claim is not null)
        {
            context.Changed(claim, claim.InstanceId);
        }

        AllianceBoxes.Gift(context, row.AllianceBoxIndex, row.Key);
        PurchaseReceipts.Write(context, row, privilege);
        var copy = SampleShop.Copy(record);
        context.Changed(copy, copy.InstanceId);
        return null;
    }
}
