using Core;

namespace Varnis.Client;

/// <summary>Which heroes a player has: the owned ones and, through the dummies, the hero units not yet owned.</summary>
public sealed class UserHeroCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>A hero's status view began; none when no hero of the player has the asked key.</summary>
    public event Action<Hero?>? OnBegan;

    /// <summary>A hero's status view began for the first time (a hero just gained).</summary>
    public event Action<Hero?>? OnFirstBegan;

    /// <summary>The owned heroes, then the dummy of every hero unit the player does not own.</summary>
    public IEnumerable<Hero> All => Managers.HeroManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<Hero> Owned => Managers.HeroManager.FindOwnedByUser(Owner.Record.InstanceId);

    /// <summary>How many owned heroes serve in a division.</summary>
    public int ActiveCount => Owned.Count(static hero => hero.Record.DivisionInstanceId != 0);

    /// <summary>How many owned heroes are idle.</summary>
    public int InactiveCount => Owned.Count() - ActiveCount;

    /// <summary>The dummies among <see cref="All"/>, in its order.</summary>
    public IEnumerable<Hero> UnOwned
    {
        get
        {
            var owned = Owned.ToHashSet();
            return All.Where(hero => !owned.Contains(hero));
        }
    }

    /// <summary>A hero record of that instance id is held, whoever owns it.</summary>
    public bool IsOwned(long iid) => Managers.HeroManager.FindByInstanceId(iid) is not null;

    /// <summary>The dummy hero of that unit data key, or none.</summary>
    public Hero? FindByDataKeyInDummies(long key) => Managers.HeroManager.FindByDataKeyInDummies(key);

    /// <summary>Announces the status view of the player's hero of that unit data key.</summary>
    public void Begin(long key)
    {
        if (OnBegan is { } began)
        {
            began(Find(key));
        }
    }

    public void FirstBegin(long key)
    {
        if (OnFirstBegan is { } began)
        {
            began(Find(key));
        }
    }

    private Hero? Find(long key) => All.FirstOrDefault(hero => hero.UnitData?.Key == key);
}
