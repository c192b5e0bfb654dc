using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hero sets (leadership bonus rows) that count this hero among their heroes.</summary>
public sealed class HeroLeadershipBonusCenter(Hero owner)
{
    /// <summary>The sets naming the hero's unit, in table order.</summary>
    public IEnumerable<HeroLeadershipBonusData> All =>
        (DataManager.Required.DataCaches.HeroLeadershipBonus.Values ?? Enumerable.Empty<HeroLeadershipBonusData>()).Where(set => (set.HeroKeys ?? []).Contains(owner.Record.Key));

    public HeroLeadershipBonusData? GetSetDataByIndex(int idx) => idx < 0 ? null : All.ElementAtOrDefault(idx);

    /// <summary>Some set of the hero has all its heroes among <paramref name="heroes"/>.</summary>
    public bool HeroLeasershiopComplete(IEnumerable<Hero?> heroes)
    {
        var keys = heroes.Where(static hero => hero is not null).Select(static hero => hero!.Record.Key).ToHashSet();
        return All.Any(set => (set.HeroKeys ?? []).All(keys.Contains));
    }
}
