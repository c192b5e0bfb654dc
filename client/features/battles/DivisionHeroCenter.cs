/*
 * Looks up a division's heroes and leader in the hero manager at each read, so changed hero
 * records show without any refresh.
 */
namespace Varnis.Client;

/// <summary>The division's heroes and its leader.</summary>
public sealed class DivisionHeroCenter(Division owner)
{
    public IEnumerable<Hero> All =>
        GameManager.Required.Managers.HeroManager.All.Where(hero => hero.Record.DivisionInstanceId == owner.Record.InstanceId);

    public Hero? Leader => GameManager.Required.Managers.HeroManager.All.FirstOrDefault(hero => hero.Record.Key == owner.Record.LeaderHeroDataKey);
}
