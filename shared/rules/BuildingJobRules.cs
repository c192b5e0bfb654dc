using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The time and gold rules of building jobs, which client and server compute alike. The realm row's divisors can
/// be zero in bad data: the rules then give no price rather than a free or infinite one.
/// </summary>
public static class BuildingJobRules
{
    public const int SecondsPerMinute = 60;

    /// <summary>
    /// The seconds a job of <paramref name="timeCost"/> work takes: the work over (1 + the speed bonus) times the realm's
    /// build speed, in minutes, rounded up to whole seconds (single precision); none for a speed of 0 or less.
    /// </summary>
    public static float? BuildSeconds(long timeCost, float speedBonus, double baseBuildSpeed)
    {
        var speed = (speedBonus + 1f) * (float)baseBuildSpeed;
        return speed > 0f ? MathF.Ceiling(timeCost / speed * SecondsPerMinute) : null;
    }

    /// <summary>
    /// The gold that finishes <paramref name="seconds"/> at once, rounded up; 0 for no time; none when the realm's
    /// factor is 0. A price per second of 0 is a price, not a divisor: it makes the time free.
    /// </summary>
    public static long? GoldForSeconds(double seconds, RealmData realm)
    {
        ArgumentNullException.ThrowIfNull(realm);
        if (realm.NeedGoldForSecondFactor == 0)
        {
            return null;
        }

        return seconds <= 0 ? 0 : (long)Math.Ceiling(realm.ImmediatelyNeedGoldForSecond / realm.NeedGoldForSecondFactor * seconds);
    }

    /// <summary>The gold that buys a shortfall of a resource at its rate per gold, rounded up; none for a rate of 0 or less.</summary>
    public static long? GoldForShortfall(long shortfall, int perGold) =>
        perGold > 0 ? (long)Math.Ceiling((double)shortfall / perGold) : null;

    /// <summary>
    /// The end of a running job after <paramref name="quantity"/> speed-up items of <paramref name="minutesPerItem"/>
    /// minutes each; never before <paramref name="now"/>.
    /// </summary>
    public static DateTime SpedUpEnd(DateTime end, int minutesPerItem, int quantity, DateTime now)
    {
        var shortened = end - TimeSpan.FromMinutes((double)minutesPerItem * Math.Max(0, quantity));
        return shortened > now ? shortened : now;
    }

    /// <summary>How many of the resource one gold buys in the realm; 0 for a resource that cannot be bought.</summary>
    public static int PerGold(RealmData realm, ResourceType resource)
    {
        ArgumentNullException.ThrowIfNull(realm);
        return resource switch
        {
            ResourceType.Food => realm.ImmediatelyFoodPerGold,
            ResourceType.Wood => realm.ImmediatelyWoodPerGold,
            ResourceType.Iron => realm.ImmediatelyIronPerGold,
            ResourceType.Stone => realm.ImmediatelyStonePerGold,
            _ => 0,
        };
    }

    /// <summary>
    /// The names of the realm row's fields that would divide by zero in an immediate purchase or a build time, and
    /// with <paramref name="crafting"/> in a crafting time too; empty for a usable row.
    /// </summary>
    public static IReadOnlyList<string> ImmediatePurchaseFaults(RealmData realm, bool crafting = false)
    {
        var faults = new List<string>();
        FindFaults(realm, crafting, faults);
        return faults;
    }

    /// <summary>True when <see cref="ImmediatePurchaseFaults"/> finds none; asked at every frame by prices on show, so it allocates nothing.</summary>
    public static bool ImmediatePurchaseUsable(RealmData realm, bool crafting = false) => !FindFaults(realm, crafting, null);

    // Adds each fault's name to the list when one is given; true when any is found.
    private static bool FindFaults(RealmData realm, bool crafting, List<string>? faults)
    {
        ArgumentNullException.ThrowIfNull(realm);
        var found = false;
        void Fault(string name)
        {
            found = true;
            faults?.Add(name);
        }

        if (realm.NeedGoldForSecondFactor == 0)
        {
            Fault(nameof(RealmData.NeedGoldForSecondFactor));
        }

        if (!(realm.BaseBuildSpeed > 0))
        {
            Fault(nameof(RealmData.BaseBuildSpeed));
        }

        if (crafting && !(realm.BaseGearCraftSpeed > 0))
        {
            Fault(nameof(RealmData.BaseGearCraftSpeed));
        }

        foreach (var (name, rate) in new[]
        {
            (nameof(RealmData.ImmediatelyFoodPerGold), realm.ImmediatelyFoodPerGold),
            (nameof(RealmData.ImmediatelyWoodPerGold), realm.ImmediatelyWoodPerGold),
            (nameof(RealmData.ImmediatelyIronPerGold), realm.ImmediatelyIronPerGold),
            (nameof(RealmData.ImmediatelyStonePerGold), realm.ImmediatelyStonePerGold),
        })
        {
            if (rate <= 0)
            {
                Fault(name);
            }
        }

        return found;
    }
}
