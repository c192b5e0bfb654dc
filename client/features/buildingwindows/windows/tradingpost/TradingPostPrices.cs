using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The trading post's price rules: what the player can pay, what a renewal costs.</summary>
public static class TradingPostPrices
{
    /// <summary>The player holds at least <paramref name="amount"/> of the named resource; any other name cannot be paid.</summary>
    public static bool IsCostSufficient(string? typeName, long amount) =>
        Enum.TryParse<ResourceType>(typeName, ignoreCase: true, out var type) && type is ResourceType.Gold or ResourceType.Food or ResourceType.Wood or ResourceType.Iron or ResourceType.Stone
        && (My.User?.PointCenter.QuantityByResourceType(type) ?? 0) >= amount;

    /// <summary>
    /// The gold price of the renewal after <paramref name="todayUpdateCount"/> today: the table's entry at that count,
    /// the last entry for every later one; none when the table has no entries, so no paid renewal is offered.
    /// </summary>
    public static long? RenewalPrice(long[]? costs, int todayUpdateCount) =>
        costs is { Length: > 0 } ? costs[Math.Clamp(todayUpdateCount, 0, costs.Length - 1)] : null;
}
