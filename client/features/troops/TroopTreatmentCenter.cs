using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>What treating one soldier of a troop kind costs its owner, and how many of its wounded given resources and room treat.</summary>
public sealed class TroopTreatmentCenter(Troop owner, IReporter? reporter)
{
    // Made at its first line: a player holds many troop kinds, and a center's logger seldom writes.
    private Logging? _logger;

    public Logging Logger => _logger ??= new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(TroopTreatmentCenter)), reporter);

    public float DiscountedFoodCost => PerSoldier.Food;

    public float DiscountedWoodCost => PerSoldier.Wood;

    public float DiscountedStoneCost => PerSoldier.Stone;

    public float DiscountedIronCost => PerSoldier.Iron;

    // Priced with the owner's discount option; nothing is charged while the owner is not loaded.
    private (float Food, float Wood, float Stone, float Iron) PerSoldier => owner.UserCenter.Active is { } user
        ? TroopTreatmentRules.CostPerSoldier(owner.Data, user.AbilityCalculator.SumAll(OptionType.TreatDiscountPercent))
        : default;

    /// <summary>How many of the troop's wounded the given resources pay for within <paramref name="maxQuantity"/>; 0 for a kind without its row.</summary>
    public int GetTreatableQuantity(int availableFood, int availableWood, int availableStone, int availableIron, int maxQuantity) => owner.Data is { } row
        ? TroopTreatmentRules.TreatableQuantity(row, PerSoldier, owner.Record.UnableCount, maxQuantity, new TroopCost(availableFood, availableWood, availableStone, availableIron))
        : 0;
}
