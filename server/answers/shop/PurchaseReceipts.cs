/*
 * Builds the receipt mail for a store purchase and hands it to MailDelivery for the player. Write
 * takes names and gold from the product row and the period from the privilege, while Contents
 * turns the product's selling set into reward lines.
 */
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The system mail that follows every delivered store payment: the product, its privilege, the gold and the contents.</summary>
internal static class PurchaseReceipts
{
    public const string ListTitle = "$str_mail_list_title_purchase_receipt";
    public const string HeaderTitle = "$str_mail_title_purchase_receipt";

    /// <summary>
    /// The privilege may be null: the mail then says there is none and both period dates stay at
    /// their default. One clock reading serves as send time and mail time.
    /// </summary>
    public static MailDataRecord Write(AnswerContext context, VendorProductData row, PrivilegeDataRecord? privilege)
    {
        var at = context.UtcNow;
        var content = new MailContent
        {
            Overview = new MailOverview { Category = MailCategoryType.System, SendTime = at, Title = ListTitle },
            ResultOverview = new MailResultOverview { Title = HeaderTitle },
            PurchaseReceipt = new MailPurchaseReceipt
            {
                ProductName = row.DisplayName,
                PrevilageArea = privilege is not null,
                PrevilagePeriodStartTime = privilege?.StartDate ?? default,
                PrevilagePeriodEndTime = privilege?.ExpireDate ?? default,
                PurchasedGold = row.PaidCurrency,
                HardCurrencyBonusPlus = (int)row.BonusRate,
                BonusPlusGold = row.BonusCurrency,
                Rewards = Contents(row.SellingSetId),
            },
        };
        return MailDelivery.Send(context, context.Player.UserId, MailType.PurchaseReceipt, at, content);
    }

    private static MailRewardContext[]? Contents(long setId)
    {
        // Lines with a quantity of 0 or less are dropped; when none remain the result is null, not
        // an empty array.
        var lines = SampleShopTables.Contents(setId).Where(static line => line.Quantity > 0).ToArray();
        return lines.Length == 0 ? null : [.. lines.Select(static line => new MailRewardContext { DataKey = line.RewardId, Quantity = line.Quantity, Type = line.Type })];
    }
}
