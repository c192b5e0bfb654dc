using Core;

namespace Varnis.Client;

/// <summary>Which heroes a player has: the owned ones and, through the dummies, the hero units not yet owned.</summary>
public sealed class UserHeroCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The owned heroes, then the dummy of every hero unit the player does not own.</summary>
    public IEnumerable<Hero> All => Managers.HeroManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<Hero> Owned => Managers.HeroManager.FindOwnedByUser(Owner.Record.InstanceId);

    /// <summary>The dummies among <see cref="All"/>, in its order.</summary>
    public IEnumerable<Hero> UnOwned
    {
        get
        {
            var owned = Owned.ToHashSet();
            return All.Where(hero => !owned.Contains(hero));
        }
    }
}
