using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// How a hero's spent skill points are bought back: with a reset item while the player holds one, otherwise for the
/// gold price of the first reset item row. The gold lacks only when it pays, and only below that price.
/// </summary>
public sealed record HeroSkillResetOffer(Stackable? Item, int Price, bool GoldLacks)
{
    public bool UsesGold => Item is null;

    /// <summary>What the confirmation's button reads: one item, or the price, red while the gold does not pay it.</summary>
    public string ButtonText => Item is not null
        ? "1"
        : string.Format(CultureInfo.CurrentCulture, GoldLacks ? "<color=red>{0}</color>" : "{0}", Price);

    public static HeroSkillResetOffer For(User? user, IEnumerable<StackableData> rows)
    {
        var item = user?.StackableCenter.All.FirstOrDefault(static item => item.Data?.Type == StackableEffecType.HeroSkillPointReset && item.Quantity > 0);
        var price = rows.FirstOrDefault(static row => row.Type == StackableEffecType.HeroSkillPointReset)?.PurchaseGold ?? 0;
        return new HeroSkillResetOffer(item, price, item is null && (user?.PointCenter.GoldQuantity ?? 0) < price);
    }
}
