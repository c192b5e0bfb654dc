using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>What a finger lifted over the kingdom overview lands on: the nearest listed tile in reach, else the touched tile.</summary>
public static class OverviewTarget
{
    /// <summary>The nearest candidate strictly inside the range (the first of equals), else the touched tile.</summary>
    public static Hex Nearest(IEnumerable<Hex> candidates, Hex touched, int range = KingdomMapWindow.__touchRange)
    {
        var best = touched;
        var bestDistance = range;
        foreach (var candidate in candidates)
        {
            var distance = touched.GetDistance(candidate);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }
}
