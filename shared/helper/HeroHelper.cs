using Varnis.Data;

namespace Varnis.Shared.Helper;

/// <summary>Hero collection sets: the bonus abilities that a completed set grants by the lowest star class of its heroes.</summary>
public static class HeroHelper
{
    /// <summary>
    /// The abilities of the first set whose heroes are all among <paramref name="heroKeys"/>, graded by
    /// <paramref name="minStarClass"/>; an ability key without a row gives an absent entry in its place.
    /// </summary>
    public static HeroAbilityData?[] GetLeadershipBonus(
        IEnumerable<HeroLeadershipBonusData> d1, IEnumerable<HeroAbilityData> d2, long[] heroKeys, int minStarClass)
    {
        var set = FindSet(d1, heroKeys);
        if (set is null)
        {
            return [];
        }

        var abilityKeys = minStarClass switch
        {
            > 4 => set.Grade3Abilities,
            >= 3 => set.Grade2Abilities,
            >= 1 => set.Grade1Abilities,
            _ => null,
        };
        if (abilityKeys is null)
        {
            return [];
        }

        var abilities = d2 as IReadOnlyCollection<HeroAbilityData> ?? d2.ToArray();
        return abilityKeys.Select(key => abilities.FirstOrDefault(row => row.Key == key)).ToArray();
    }

    public static RarityType? GetLeadershipRarityType(IEnumerable<HeroLeadershipBonusData> d1, long[] heroKeys) =>
        FindSet(d1, heroKeys)?.RarityType;

    public static int GetMaxStarClass(RarityType type) => type switch
    {
        RarityType.Common => 1,
        RarityType.Uncommon => 2,
        RarityType.Rare => 3,
        RarityType.Unique => 4,
        RarityType.Legendary => 5,
        RarityType.Mythic => 6,
        RarityType.Absolute => 7,
        _ => 0,
    };

    private static HeroLeadershipBonusData? FindSet(IEnumerable<HeroLeadershipBonusData> sets, long[] heroKeys) =>
        sets.FirstOrDefault(set => (set.HeroKeys ?? []).All(key => heroKeys.Contains(key)));
}
