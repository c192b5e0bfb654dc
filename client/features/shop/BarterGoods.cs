using Varnis.Data;

namespace Varnis.Client;

/// <summary>How a barter offer's goods are shown: name, description, picture and rarity, and the player's item for item goods.</summary>
public sealed record BarterGoods(string Name, string Description, string IconPath, RarityType Rarity, Stackable? Item = null)
{
    /// <summary>The offer's goods by their kind; none for a kind the stands do not show or a row the tables lack.</summary>
    public static BarterGoods? Of(BarterRestockData offer, User? user)
    {
        var tables = DataManager.Required.DataCaches;
        switch (offer.GoodsType)
        {
            case BarterGoodsType.Point when tables?.Point.Find(offer.GoodDataKey) is { } point:
                return new(Localized(point.DisplayName), Localized(point.Description), point.IconPath ?? string.Empty, RarityType.Common);
            case BarterGoodsType.Stackable when user?.StackableCenter.FindByDataKey(offer.GoodDataKey) is { } item:
                return new(item.Title, item.Description, item.Data?.IconPath ?? string.Empty, item.Data?.Rarity ?? RarityType.Common, item);
            case BarterGoodsType.LordGear when tables?.LordGear.Find(offer.GoodDataKey) is { } gear:
                return new(Localized(gear.DisplayName), string.Empty, gear.IconPath ?? string.Empty, gear.Rarity);
            case BarterGoodsType.Gem when tables?.Gem.Find(offer.GoodDataKey) is { } gem:
                return new(Localized(gem.Str_name), Localized(gem.Str_desc), gem.IconPath ?? string.Empty, gem.Rarity);
            default:
                return null;
        }
    }

    // Points carry no description, and a row may lack a name: no key is no text, not a lookup the texts warn about.
    private static string Localized(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);
}
