using Varnis.Data;

namespace Varnis.Client;

/// <summary>The icons of the five resources: their point rows' pictures, with built-in ones where a row is missing.</summary>
public static class ResourcePathData
{
    public static string ResourceTypeIcon(ResourceType type) => Icon(type, static row => row.IconPath);

    public static string ResourceButtonIcon(ResourceType type) => Icon(type, static row => row.ButtonIconPath);

    /// <summary>The icon of a resource named "Gold", "Food", "Wood", "Stone" or "Iron"; any other name fails.</summary>
    public static string ResourceTypeIcon(string type) => type switch
    {
        "Gold" => ResourceTypeIcon(ResourceType.Gold),
        "Food" => ResourceTypeIcon(ResourceType.Food),
        "Wood" => ResourceTypeIcon(ResourceType.Wood),
        "Stone" => ResourceTypeIcon(ResourceType.Stone),
        "Iron" => ResourceTypeIcon(ResourceType.Iron),
        _ => throw new ArgumentException("Invalide TroopType : " + type),
    };

    private static string Icon(ResourceType type, Func<PointData, string?> path)
    {
        var (key, fallback) = type switch
        {
            ResourceType.Gold => (ItemKey.Point.Gold, "stackable/rss/stackable_gold_01"),
            ResourceType.Food => (ItemKey.Point.Food, "stackable/rss/stackable_food_01"),
            ResourceType.Wood => (ItemKey.Point.Wood, "stackable/rss/stackable_wood_01"),
            ResourceType.Iron => (ItemKey.Point.Iron, "stackable/rss/stackable_iron_01"),
            ResourceType.Stone => (ItemKey.Point.Stone, "stackable/rss/stackable_stone_01"),
            _ => (0L, "stackable/rss/stackable_food_01"),
        };
        return key != 0 && ItemTables.Caches.Point.Find(key) is { } row ? TablePath.Confine(path(row)) : fallback;
    }
}
