using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The rules of setting up traps that the client previews and the server applies: the tower's capacity, the largest
/// job, what one job costs and how long it takes.
/// </summary>
public static class TrapSetupRules
{
    /// <summary>How many traps the tower holds: the level's capacity scaled by the percentage option; never below 0.</summary>
    public static int Capacity(int levelCapacity, float percent) =>
        TroopTrainingRules.Saturate(Math.Max(0, (long)Math.Truncate((double)((1f + percent) * levelCapacity))));

    /// <summary>The largest job by the options: the flat bonus plus the level's batch scaled by the percentage; never below 0.</summary>
    public static int PerJobMaximum(int levelBatch, float plus, float percent) =>
        TroopTrainingRules.Saturate(Math.Max(0, (long)Math.Truncate((double)(plus + (1f + percent) * levelBatch))));

    /// <summary>The most one job may set up now: the per-job maximum within the room the held traps leave.</summary>
    public static int Room(int capacity, long held, int perJobMaximum) =>
        TroopTrainingRules.Saturate(Math.Max(0, Math.Min(perJobMaximum, capacity - Math.Max(0, held))));

    /// <summary>What one trap of the row costs with the discount option (added, so a discount is negative), each truncated.</summary>
    public static TroopCost CostPerTrap(TroopData? row, float discount) => row is null
        ? default
        : new((long)((1f + discount) * row.FoodCost), (long)((1f + discount) * row.WoodCost),
            (long)((1f + discount) * row.StoneCost), (long)((1f + discount) * row.IronCost));

    /// <summary>A job's cost: the per-trap cost times the quantity, without wrapping.</summary>
    public static TroopCost Total(TroopCost perTrap, int quantity)
    {
        var n = Math.Max(0, quantity);
        return new(Times(perTrap.Food, n), Times(perTrap.Wood, n), Times(perTrap.Stone, n), Times(perTrap.Iron, n));
    }

    /// <summary>
    /// The seconds a job takes: the work over the speed, in minutes, rounded up; 0 for no work or a speed of 0 or
    /// less.
    /// </summary>
    public static double Seconds(float summoningTimeSeconds, int quantity, double speed)
    {
        var work = summoningTimeSeconds * quantity;
        return work > 0f && speed > 0 ? Math.Ceiling(work / speed * 60.0) : 0;
    }

    private static long Times(long amount, int quantity) => TroopTrainingRules.Saturate(amount * quantity);
}
