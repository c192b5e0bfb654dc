using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The local player's food, wood, stone and iron as one cost, for the job windows' previews.</summary>
public static class HeldResources
{
    public static TroopCost Now => new(
        My.Resources.Food?.Quantity ?? 0, My.Resources.Wood?.Quantity ?? 0, My.Resources.Stone?.Quantity ?? 0, My.Resources.Iron?.Quantity ?? 0);
}
