using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The reveal key of a draw: the best rarity among its item results.</summary>
public static class GachaRarity
{
    public const string Common = "common";
    public const string Uncommon = "uncommon";
    public const string Rare = "rare";
    public const string Unique = "unique";
    public const string Legendary = "legendary";

    public static readonly string[] Keys = [Common, Uncommon, Rare, Unique, Legendary];

    /// <summary>Results without an item row do not count; without any item the key is "common".</summary>
    public static string KeyOf(Reward reward)
    {
        var best = reward.RewardResultManipulatorCenter.Values
            .Select(static result => result.StackableData)
            .Where(static row => row is not null)
            .Select(static row => row!.Rarity)
            .DefaultIfEmpty(RarityType.Common)
            .Max();
        return KeyOf(best);
    }

    public static string KeyOf(RarityType rarity) => rarity switch
    {
        RarityType.Uncommon => Uncommon,
        RarityType.Rare => Rare,
        RarityType.Unique => Unique,
        RarityType.Legendary => Legendary,
        _ => Common,
    };
}
