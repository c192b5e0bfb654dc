namespace Varnis.Shared;

/// <summary>What a scout costs in food: client and server charge by the same numbers.</summary>
public static class ScoutRules
{
    /// <summary>
    /// The base cost for a target below the scout's own castle level; from the same level up, one more step per
    /// level of difference, counting the same level as one.
    /// </summary>
    public static int Cost(int baseCost, int costPerLevel, int targetLevel, int ownLevel)
    {
        var difference = targetLevel - ownLevel;
        return difference < 0 ? baseCost : baseCost + (costPerLevel * (difference + 1));
    }
}
