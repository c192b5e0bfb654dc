using Varnis.Data;

namespace Varnis.Client;

/// <summary>How a barter offer's goods are shown: name, description, picture and rarity, and the player's item for item goods.</summary>
public sealed record BarterGoods(string Name, string Description, string IconPath, RarityType Rarity, Stackable? Item = null)
{
    /// <summary>The offer's goods by their kind; none for a kind the stands do not show or a row the tables lack.</summary>
    public static BarterGoods? Of(BarterRestockData offer, User? user)
    {
        var tables = DataManager.Instance?.DataCaches;
        switch (offer.GoodsType)
        {
            case BarterGoodsType.Point when tables?.Point.Find(offer.GoodDataKey) is { } point:
                return new(LocaleStringSystem.Text(point.DisplayName ?? string.Empty), LocaleStringSystem.Text(point.Description ?? string.Empty), point.IconPath ?? string.Empty, RarityType.Common);
            case BarterGoodsType.Stackable when user?.StackableCenter.FindByDataKey(offer.GoodDataKey) is { } item:
                return new(item.Title, item.Description, item.Data?.IconPath ?? string.Empty, item.Data?.Rarity ?? RarityType.Common, item);
            case BarterGoodsType.LordGear when tables?.LordGear.Find(offer.GoodDataKey) is { } gear:
                return new(LocaleStringSystem.Text(gear.DisplayName ?? string.Empty), string.Empty, gear.IconPath ?? string.Empty, gear.Rarity);
            case BarterGoodsType.Gem when tables?.Gem.Find(offer.GoodDataKey) is { } gem:
                return new(LocaleStringSystem.Text(gem.Str_name ?? string.Empty), LocaleStringSystem.Text(gem.Str_desc ?? string.Empty), gem.IconPath ?? string.Empty, gem.Rarity);
            default:
                return null;
        }
    }
}
