/*
 * Draws one offer's price, lock and discount badge from the offer's row and the player's points.
 * Lock and balance come from VipBarterRules, the same rules the popup uses. The price point and
 * icon path found while drawing are kept, since VipBarterPopup reads them from the row afterwards.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One offer of the VIP barter stand: priced in a point of its own, locked below its VIP level, maybe at a discount.</summary>
public sealed class VipBarterSlotItem : BarterSlotItem
{
    public const string LockedText = "sys_vip_level_txt";
    public const string DiscountRoot = "sys_discount_rate_root";
    public const string DiscountText = "sys_discount_rate";
    public const string LevelRequiredKey = "$str_ui_vip_shop_level_required";

    public PointData? PriceData { get; private set; }

    public string PriceIconPath { get; private set; } = string.Empty;

    protected override void DrawOffer(BarterRestockData offer)
    {
        // Null for an offer not priced in points, which leaves the icon path empty.
        PriceData = UserVipBarterCenter.GetBarterRestockPointPriceData(offer.Key);
        PriceIconPath = PriceData?.IconPath ?? string.Empty;
        SetImage(PriceIcon, PriceIconPath);
        if (My.User is { } user && VipBarterRules.Balance(offer, user) is { } balance)
        {
            SetLabelQuantity(PriceText, offer.PriceAmount, balance < offer.PriceAmount ? "lacked" : "text_basic");
        }

        var locked = !VipBarterRules.IsOpen(offer, My.User?.PointCenter.VipLevel ?? 0);
        SetActive(Locked, locked);
        // Only a level condition has a number to show; an offer closed for another reason is
        // locked without this text.
        if (locked && offer.AccessCondition == BarterAccessConditionType.VipLevel)
        {
            SetLabelLocalString(LockedText, LevelRequiredKey, offer.AccessConditionValue);
        }

        var discounted = UserVipBarterCenter.IsDiscount(offer.Key);
        SetActive(DiscountRoot, discounted);
        if (discounted)
        {
            // The row cannot be null here: IsDiscount is true only when a stand row was found with
            // a rate above 0. A rate of 15 reads "-15%".
            SetLabelText(DiscountText, string.Format(CultureInfo.CurrentCulture, "-{0}%", UserVipBarterCenter.GetVipBarterStandData(offer.Key)!.DiscountRate));
        }
    }
}
