/*
 * Fills a purchase mail from its receipt, one area at a time: thanks, privilege, gold and rewards.
 * The OnUpdate handler switches each optional area on or off before filling it, so an area left on
 * by an earlier receipt is hidden when the new one lacks it. Without a receipt nothing is touched.
 */
using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A store purchase's receipt: the thanks for the product, the privilege's period, the gold bought with its bonus, and what came with it.</summary>
public sealed class MailBlockPurchaseReceipt : SubUiBehaviour
{
    public const string ThanksText = "sys_thx_label";
    public const string PrivilegeArea = "sys_previlage_area";
    public const string PrivilegePeriodText = "sys_previlage_period_txt";
    public const string GoldArea = "sys_gold_area";
    public const string PurchasedGoldText = "sys_purchased_gold_txt";
    public const string BenefitGoldText = "sys_benefit_gold_txt";
    public const string RewardArea = "sys_reward_entity_area";
    public const string RewardGrid = "sys_reward_grid";

    public const string ThanksKey = "$str_mail_content_msg_thanks_for_purchasing";
    public const string PrivilegeUntilKey = "$str_mail_content_msg_previlage_until";
    public const string PrivilegePermanentKey = "$str_mail_content_msg_previlage_permanent";
    public const string PurchasedGoldKey = "$str_mail_content_msg_purchase_gold_amount";
    public const string BenefitGoldKey = "$str_mail_content_msg_purchase_gold_benefit_amount";

    public MailPurchaseReceipt? PurchaseReceipt { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (PurchaseReceipt is not { } receipt)
        {
            return;
        }

        // The product name goes through the locale lookup first, and the result is then inserted
        // into the thanks sentence.
        SetLabelLocalString(ThanksText, ThanksKey, LocaleStringSystem.Text(receipt.ProductName ?? string.Empty));
        SetActive(PrivilegeArea, receipt.PrevilageArea);
        if (receipt.PrevilageArea)
        {
            // The end time is written as the server stored it, not turned to local time.
            if (receipt.PrevilagePeriodEndTime == default)
            {
                // An end time left at its default value marks a privilege that does not expire.
                SetLabelLocalString(PrivilegePeriodText, PrivilegePermanentKey);
            }
            else
            {
                // The invariant culture keeps the Gregorian calendar and this fixed layout
                // whatever the player's locale is.
                SetLabelLocalString(PrivilegePeriodText, PrivilegeUntilKey, receipt.PrevilagePeriodEndTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            }
        }

        SetActive(GoldArea, receipt.PurchasedGold > 0);
        if (receipt.PurchasedGold > 0)
        {
            SetLabelLocalString(PurchasedGoldText, PurchasedGoldKey, receipt.PurchasedGold);
            // The bonus line depends on HardCurrencyBonusPlus alone, although its text also takes
            // BonusPlusGold. It is only updated when gold was bought.
            SetActive(BenefitGoldText, receipt.HardCurrencyBonusPlus > 0);
            if (receipt.HardCurrencyBonusPlus > 0)
            {
                SetLabelLocalString(BenefitGoldText, BenefitGoldKey, receipt.HardCurrencyBonusPlus, receipt.BonusPlusGold);
            }
        }

        // An empty reward array still shows the area; only null hides it. The grid is filled in
        // both cases.
        SetActive(RewardArea, receipt.Rewards is not null);
        MailRewardRows.Fill(this, RewardGrid, receipt.Rewards);
    }
}
