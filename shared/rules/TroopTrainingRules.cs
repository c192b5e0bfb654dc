using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The rules of training and tier upgrades that the client previews and the server applies: the batch limit, the
/// time a batch takes, its resource cost and the gold that buys time or missing resources. The single and double
/// precision steps follow the order the server computes in, so both sides agree to the unit.
/// </summary>
public static class TroopTrainingRules
{
    /// <summary>Troop rows of these keys and above are never offered by a barracks.</summary>
    public const long OfferedKeyLimit = 10000;

    /// <summary>
    /// The largest batch one request may train or upgrade: the level's batch raised by the percentage, plus the camps'
    /// extra and the flat bonus (which the percentage does not scale).
    /// </summary>
    public static int BatchLimit(int levelBatch, long campsExtra, float quantityPlus, float quantityPercent)
    {
        var plus = (float)Math.Truncate(quantityPlus + Saturate(campsExtra));
        return Saturate((long)Math.Truncate((1f + quantityPercent) * levelBatch + plus));
    }

    /// <summary>
    /// The seconds a batch of new soldiers takes: the work over the training speed, in minutes, rounded up; 0 for no
    /// work or a speed of 0 or less.
    /// </summary>
    /// <param name="rate">The camps' speed-up plus the training speed option, as fractions.</param>
    public static double TrainingSeconds(float summoningTimeSeconds, int quantity, double baseTrainSpeed, float rate)
    {
        if (summoningTimeSeconds == 0f)
        {
            return 0;
        }

        var work = summoningTimeSeconds * quantity;
        var speed = baseTrainSpeed * (1f + rate);
        return speed > 0 ? Math.Ceiling(work / speed * 60.0) : 0;
    }

    /// <summary>
    /// The seconds a tier upgrade of <paramref name="quantity"/> soldiers takes: only the camps' rate speeds it up,
    /// and it is not rounded. 0 when the current kind has no work time or the next kind takes no longer.
    /// </summary>
    public static float TierUpgradeSeconds(float currentSummoningSeconds, float nextSummoningSeconds, int quantity, float campRate)
    {
        var step = nextSummoningSeconds - currentSummoningSeconds;
        if (currentSummoningSeconds == 0f || step <= 0f)
        {
            return 0f;
        }

        return quantity / (1f / step * (1f + campRate));
    }

    /// <summary>What one new soldier of the row costs with the training discount option (which is added, as the server does).</summary>
    public static (float Food, float Wood, float Stone, float Iron) TrainingCostPerSoldier(TroopData? row, float discount) => row is null
        ? default
        : ((discount + 1f) * row.FoodCost, (discount + 1f) * row.WoodCost, (discount + 1f) * row.StoneCost, (discount + 1f) * row.IronCost);

    /// <summary>What upgrading one soldier from <paramref name="current"/> to <paramref name="next"/> costs; the discount is taken off.</summary>
    public static (float Food, float Wood, float Stone, float Iron) UpgradeCostPerSoldier(TroopData? current, TroopData? next, float discount) =>
        current is null || next is null
            ? default
            : ((1f - discount) * (next.FoodCost - current.FoodCost), (1f - discount) * (next.WoodCost - current.WoodCost),
                (1f - discount) * (next.StoneCost - current.StoneCost), (1f - discount) * (next.IronCost - current.IronCost));

    /// <summary>A per-soldier cost times the quantity, each resource truncated to a whole amount.</summary>
    public static TroopCost Total((float Food, float Wood, float Stone, float Iron) perSoldier, int quantity) => new(
        Saturate((long)(perSoldier.Food * quantity)),
        Saturate((long)(perSoldier.Wood * quantity)),
        Saturate((long)(perSoldier.Stone * quantity)),
        Saturate((long)(perSoldier.Iron * quantity)));

    /// <summary>
    /// The gold for the part of <paramref name="cost"/> that <paramref name="held"/> does not cover, each resource
    /// rounded up by its own rate; none when a lacking resource cannot be bought in the realm.
    /// </summary>
    public static long? GoldForShortfalls(TroopCost cost, TroopCost held, RealmData realm)
    {
        ArgumentNullException.ThrowIfNull(realm);
        long gold = 0;
        foreach (var (need, have, type) in new[]
        {
            (cost.Food, held.Food, ResourceType.Food), (cost.Wood, held.Wood, ResourceType.Wood),
            (cost.Iron, held.Iron, ResourceType.Iron), (cost.Stone, held.Stone, ResourceType.Stone),
        })
        {
            var shortfall = need - Math.Max(0, have);
            if (shortfall <= 0)
            {
                continue;
            }

            if (BuildingJobRules.GoldForShortfall(shortfall, BuildingJobRules.PerGold(realm, type)) is not { } price)
            {
                return null;
            }

            gold += price;
        }

        return gold;
    }

    /// <summary>True when any resource of the cost is above what is held.</summary>
    public static bool Lacks(TroopCost cost, TroopCost held) =>
        held.Food < cost.Food || held.Wood < cost.Wood || held.Stone < cost.Stone || held.Iron < cost.Iron;

    /// <summary>A share of a job done: the elapsed part of its total, within 0..1; a job of no length is done.</summary>
    public static float Progress(TimeSpan elapsed, TimeSpan total) =>
        total <= TimeSpan.Zero ? 1f : Math.Clamp((float)(elapsed.TotalMilliseconds / total.TotalMilliseconds), 0f, 1f);

    /// <summary>A 64-bit count narrowed to 32 bits without wrapping.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
