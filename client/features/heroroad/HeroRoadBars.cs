using Varnis.Data;

namespace Varnis.Client;

/// <summary>The stacked category bars of a hero-road battle side and the colours of its troop lines.</summary>
public static class HeroRoadBars
{
    /// <summary>The fills of the footman, rider and ranged bars, each stacked on the ones before; all 0 for no troops.</summary>
    public static (float Footmen, float Riders, float Ranged) Fills(long footmen, long riders, long ranged)
    {
        var sum = footmen + riders + ranged;
        if (sum < 1)
        {
            return (0f, 0f, 0f);
        }

        var f = (float)footmen / sum;
        var r = (float)riders / sum;
        var g = (float)ranged / sum;
        return (f, f + r, f + r + g);
    }

    /// <summary>The colour of a category's troop line; none for a category the hero road does not fight with.</summary>
    public static string? Colour(TroopCategory category) => category switch
    {
        TroopCategory.Infantry => "#BBFAFF",
        TroopCategory.Rider => "#71FF5B",
        TroopCategory.Ranged => "#FFAC4C",
        _ => null,
    };
}
