/*
 * Describes a purchase by product name, gold, bonuses and rewards; the privilege period's start
 * and end are not nullable, so they hold the default date when nothing sets them.
 */
namespace Varnis.Shared;

public sealed class MailPurchaseReceipt
{
    public string? ProductName { get; set; }
    public bool PrevilageArea { get; set; }
    public DateTime PrevilagePeriodEndTime { get; set; }
    public DateTime PrevilagePeriodStartTime { get; set; }
    public long PurchasedGold { get; set; }
    public int HardCurrencyBonusPlus { get; set; }
    public int BonusPlusGold { get; set; }
    public MailRewardContext[]? Rewards { get; set; }
}
