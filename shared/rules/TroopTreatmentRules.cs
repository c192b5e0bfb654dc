using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The rules of treating wounded soldiers that the client previews and the server applies: the hospital's capacity,
/// the treatment speed, the time and cost of a selection, and how many of one kind the held resources pay for.
/// </summary>
public static class TroopTreatmentRules
{
    /// <summary>
    /// How many wounded one treatment may take: the level's and the wards' room plus the flat bonus, scaled by the
    /// percentage; never below 0.
    /// </summary>
    public static int Capacity(int levelCapacity, long wardsCapacity, float plus, float percent)
    {
        var room = (plus + (float)wardsCapacity + levelCapacity) * (percent + 1f);
        return (int)Math.Clamp(Math.Truncate((double)room), 0, int.MaxValue);
    }

    /// <summary>The realm's base speed times one plus the level's bonus plus the speed option.</summary>
    public static double Speed(double baseTreatSpeed, float levelBonus, float speedPercent) =>
        baseTreatSpeed * (1f + levelBonus + speedPercent);

    /// <summary>The speed the hospital shows: one plus the option's bonus plus the level's, as a share of the base speed.</summary>
    public static float ShownSpeed(float speedPercent, float levelBonus) => 1f + speedPercent + levelBonus;

    /// <summary>
    /// The seconds a selection takes: its work over the speed, in minutes, rounded up; 0 for no work or a speed of 0
    /// or less.
    /// </summary>
    public static double Seconds(IEnumerable<(float TreatingTimeSeconds, int Quantity)> selection, double speed)
    {
        ArgumentNullException.ThrowIfNull(selection);
        var work = 0f;
        foreach (var (seconds, quantity) in selection)
        {
            if (quantity > 0)
            {
                work += seconds * quantity;
            }
        }

        return work > 0f && speed > 0 ? Math.Ceiling(work / speed * 60.0) : 0;
    }

    /// <summary>What treating one soldier of the row costs with the discount option (added, so a negative one lowers it).</summary>
    public static (float Food, float Wood, float Stone, float Iron) CostPerSoldier(TroopData? row, float discount) => row is null
        ? default
        : ((1f + discount) * row.TreatmentFoodCost, (1f + discount) * row.TreatmentWoodCost,
            (1f + discount) * row.TreatmentStoneCost, (1f + discount) * row.TreatmentIronCost);

    /// <summary>
    /// How many of <paramref name="wounded"/> soldiers of a kind can be treated within <paramref name="room"/> and the
    /// held resources; a resource the row does not charge never limits it, and neither does a per-soldier cost of 0.
    /// </summary>
    public static int TreatableQuantity(TroopData row, float discount, long wounded, int room, TroopCost held) =>
        TreatableQuantity(row, CostPerSoldier(row, discount), wounded, room, held);

    /// <summary>
    /// As <see cref="TreatableQuantity(TroopData, float, long, int, TroopCost)"/>, with the per-soldier costs already
    /// discounted (all 0 when no owner's options price them).
    /// </summary>
    public static int TreatableQuantity(TroopData row, (float Food, float Wood, float Stone, float Iron) perSoldier, long wounded, int room, TroopCost held)
    {
        ArgumentNullException.ThrowIfNull(row);
        var quantity = Math.Max(0, Math.Min(room, wounded));
        foreach (var (tableCost, cost, have) in new[]
        {
            (row.TreatmentFoodCost, perSoldier.Food, held.Food), (row.TreatmentWoodCost, perSoldier.Wood, held.Wood),
            (row.TreatmentStoneCost, perSoldier.Stone, held.Stone), (row.TreatmentIronCost, perSoldier.Iron, held.Iron),
        })
        {
            if (tableCost >= 1 && cost > 0f && cost * quantity >= have)
            {
                quantity = Math.Min(quantity, (long)Math.Max(0, Math.Truncate(Math.Max(0, have) / cost)));
            }
        }

        return TroopTrainingRules.Saturate(quantity);
    }

    /// <summary>The cost of a selection: each kind's per-soldier cost times its quantity, truncated, summed.</summary>
    public static TroopCost Total(IEnumerable<(TroopData Row, int Quantity)> selection, float discount)
    {
        ArgumentNullException.ThrowIfNull(selection);
        var sum = new TroopCost(0, 0, 0, 0);
        foreach (var (row, quantity) in selection)
        {
            if (quantity <= 0)
            {
                continue;
            }

            var kind = TroopTrainingRules.Total(CostPerSoldier(row, discount), quantity);
            sum = new(sum.Food + kind.Food, sum.Wood + kind.Wood, sum.Stone + kind.Stone, sum.Iron + kind.Iron);
        }

        return sum;
    }

    /// <summary>
    /// The gold that treats a selection at once: the gold for its time plus the gold for what the held resources do
    /// not cover; none when the realm cannot sell the time or a lacking resource.
    /// </summary>
    public static long? GoldAtOnce(double seconds, TroopCost cost, TroopCost held, RealmData realm) =>
        BuildingJobRules.GoldForSeconds(seconds, realm) is { } time && TroopTrainingRules.GoldForShortfalls(cost, held, realm) is { } shortfalls
            ? time + shortfalls
            : null;
}
