namespace Varnis.Client;

/// <summary>The starting split of a stage's own troops from the row's three weights (footmen, riders, ranged).</summary>
public static class HeroRoadTroopRates
{
    /// <summary>
    /// The weight at <paramref name="index"/> over the sum of all weights; 0 when there are fewer than three weights
    /// or they sum to 0 or less, so that a bad row never splits into NaN.
    /// </summary>
    public static float FirstRate(float[]? weights, int index)
    {
        if (weights is not { Length: >= 3 })
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var weight in weights)
        {
            sum += weight;
        }

        return sum > 0f ? weights[index] / sum : 0f;
    }
}
