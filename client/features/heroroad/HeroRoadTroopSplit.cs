using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// How a stage's own troop total is split by the window's sliders: with two categories the right slider gives the
/// first category's share, with three the right and the left slider mark the ends of the footmen's and the riders'
/// shares. Each category's count is then spread over its kinds by ascending tier, the highest tier taking the rest.
/// </summary>
public static class HeroRoadTroopSplit
{
    /// <summary>Footmen, riders and ranged for the total; none for a stage whose kinds span neither two nor three categories.</summary>
    public static (long Footmen, long Riders, long Ranged)? Categories(IReadOnlyCollection<TroopData> kinds, long total, float right, float left)
    {
        var categories = kinds.Select(static k => k.TroopCategory).Distinct().Count();
        var hasFootmen = kinds.Any(static k => k.TroopCategory == TroopCategory.Infantry);
        var hasRiders = kinds.Any(static k => k.TroopCategory == TroopCategory.Rider);
        switch (categories)
        {
            case 2 when !hasFootmen:
                var riders = Nearest(right * total);
                return (0, riders, total - riders);
            case 2:
                var footmen = Nearest(right * total);
                return hasRiders ? (footmen, total - footmen, 0) : (footmen, 0, total - footmen);
            case 3:
                var f = Nearest(right * total);
                var r = Nearest((left - right) * total);
                return (f, r, total - f - r);
            default:
                return null;
        }
    }

    /// <summary>Each kind's target count, in footman, rider, ranged order and ascending tier within each.</summary>
    public static List<(TroopData Troop, long Count)> Spread(IReadOnlyCollection<TroopData> kinds, (long Footmen, long Riders, long Ranged) split)
    {
        List<(TroopData, long)> targets = [];
        Add(targets, kinds, TroopCategory.Infantry, split.Footmen);
        Add(targets, kinds, TroopCategory.Rider, split.Riders);
        Add(targets, kinds, TroopCategory.Ranged, split.Ranged);
        return targets;
    }

    /// <summary>The sliders' first positions from the stage's starting weights.</summary>
    public static (float Right, float Left)? FirstPositions(int categories, float footmanRate, float riderRate, long footmanEstimate) => categories switch
    {
        2 => (footmanEstimate != 0 ? footmanRate : riderRate, 0f),
        3 => (footmanRate, footmanRate + riderRate),
        _ => null,
    };

    private static void Add(List<(TroopData, long)> targets, IReadOnlyCollection<TroopData> kinds, TroopCategory category, long count)
    {
        var ofCategory = kinds.Where(k => k.TroopCategory == category).OrderBy(static k => k.Tier).ToList();
        if (ofCategory.Count == 0)
        {
            return;
        }

        var each = (long)((float)count / ofCategory.Count);
        for (var i = 0; i < ofCategory.Count - 1; i++)
        {
            targets.Add((ofCategory[i], each));
        }

        targets.Add((ofCategory[^1], count - (each * (ofCategory.Count - 1))));
    }

    private static long Nearest(double value) => (long)Math.Round(value, MidpointRounding.ToEven);
}
