using Varnis.Data;

namespace Varnis.Client;

/// <summary>Who may buy on the VIP barter stand and with what balance.</summary>
public static class VipBarterRules
{
    /// <summary>
    /// Open at the offer's VIP level or always; any other condition keeps it closed. The row's lock and the detail's
    /// purchase controls both ask this, so a row never looks locked while its detail offers the purchase.
    /// </summary>
    public static bool IsOpen(BarterRestockData offer, int vipLevel) => offer.AccessCondition switch
    {
        BarterAccessConditionType.Always => true,
        BarterAccessConditionType.VipLevel => vipLevel >= offer.AccessConditionValue,
        _ => false,
    };

    /// <summary>
    /// What the player holds of the offer's price: the held count of the price item, or the point of the price's resource
    /// type, else of its key; none when the player holds no such point.
    /// </summary>
    public static long? Balance(BarterRestockData offer, User user)
    {
        if (offer.PriceType == BarterPriceType.Stackable)
        {
            return user.StackableCenter.Of(offer.PriceKey)?.Quantity ?? 0;
        }

        var price = UserVipBarterCenter.GetBarterRestockPointPriceData(offer.Key);
        var point = (price is { ResourceType: not ResourceType.None } ? user.PointCenter.FindByResourceType(price.ResourceType) : null) ?? user.PointCenter.Find(offer.PriceKey);
        return point?.Quantity;
    }
}
