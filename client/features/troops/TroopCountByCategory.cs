using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The tiers of one troop category in a march being composed, in the order they were added. Totals are spread over
/// the tiers in proportion to their counts on hand; what does not fit stays unplaced.
/// </summary>
public sealed class TroopCountByCategory
{
    // Rounds of proportional placing before the rest goes out troop by troop.
    private const int ProportionalRounds = 11;

    private readonly OrderedDictionary<int, TroopCountByTier> _tiers = [];

    /// <summary>The tiers entered so far, in the order they were entered.</summary>
    public IEnumerable<KeyValuePair<int, TroopCountByTier>> TroopCountByTiers => _tiers;

    public long TotalHaveCount => Saturating.Sum(_tiers.Values.Select(static tier => tier.HaveCount));

    public long TotalCurrentCount => Saturating.Sum(_tiers.Values.Select(static tier => tier.CurrentCount));

    public long TotalLoadage => Saturating.Sum(_tiers.Values.Select(static tier => (long)tier.TroopData.Loadage * tier.CurrentCount));

    /// <summary>The highest tier number; 0 without tiers.</summary>
    public int MaxTier => _tiers.Count == 0 ? 0 : _tiers.Keys.Max();

    /// <summary>The chosen tiers, highest first; a count beyond 32 bits is held at the 32-bit top.</summary>
    public IEnumerable<HeroSquadTroop> AllHeroSqaudTroop =>
        _tiers.OrderByDescending(static pair => pair.Key)
            .Select(static pair => (Count: Saturating.ToInt32(pair.Value.CurrentCount), pair.Value.TroopData.Key))
            .Where(static troop => troop.Count > 0)
            .Select(static troop => new HeroSquadTroop { TroopCount = troop.Count, TroopDataKey = troop.Key });

    public void AddTier(TroopData row, long troopCount) => _tiers.TryAdd(row.Tier, new TroopCountByTier(row, troopCount));

    public void UpdateHaveCount(TroopData row, long troopCount)
    {
        AddTier(row, troopCount);
        _tiers[row.Tier].HaveCount = troopCount;
    }

    public long GetCurrentTroopCount(int tier) => _tiers.TryGetValue(tier, out var entry) ? entry.CurrentCount : 0;

    public long GetHaveCount(int tier) => _tiers.TryGetValue(tier, out var entry) ? entry.HaveCount : 0;

    /// <summary>Sets one tier's chosen count, kept within 0 and its count on hand; a tier not held changes nothing.</summary>
    public void Set(int tier, long troopCount)
    {
        if (_tiers.TryGetValue(tier, out var entry))
        {
            entry.SetCurrentCount(Math.Clamp(troopCount, 0, Math.Max(0, entry.HaveCount)));
        }
    }

    /// <summary>Sets the category's total; 0 (or less) clears every tier.</summary>
    public void Set(long troopCount)
    {
        if (troopCount <= 0)
        {
            foreach (var tier in _tiers.Values)
            {
                tier.SetCurrentCount(0);
            }

            return;
        }

        // Both are at least 0 here, so the difference cannot leave the range.
        var change = troopCount - TotalCurrentCount;
        if (change > 0)
        {
            Add(change);
        }
        else if (change < 0)
        {
            Remove(-change);
        }
    }

    /// <summary>Places troops over the tiers by their counts on hand, highest tier first; gives what was not placed.</summary>
    public long Add(long amount) => Spread(amount, [.. _tiers.OrderByDescending(static pair => pair.Key).Select(static pair => pair.Value)], adding: true);

    /// <summary>Takes troops off the tiers by their counts on hand, in the tiers' order; gives what was not removed.</summary>
    public long Remove(long amount) => Spread(amount, [.. _tiers.Values], adding: false);

    private static long Spread(long amount, TroopCountByTier[] tiers, bool adding)
    {
        if (amount <= 0 || tiers.Length == 0 || tiers.All(static tier => tier.HaveCount <= 0))
        {
            return amount;
        }

        var open = tiers.Select(tier => Room(tier, adding) > 0).ToArray();
        var left = amount;
        for (var round = 0; round < ProportionalRounds && left > 0; round++)
        {
            var start = left;
            var shareBase = 0L;
            for (var i = 0; i < tiers.Length; i++)
            {
                shareBase = open[i] ? Saturating.Add(shareBase, Math.Max(0, tiers[i].HaveCount)) : shareBase;
            }

            if (shareBase <= 0)
            {
                break;
            }

            for (var i = 0; i < tiers.Length && left > 0; i++)
            {
                if (!open[i])
                {
                    continue;
                }

                var portion = (long)(start * ((double)tiers[i].HaveCount / shareBase));
                var moved = Move(tiers[i], Math.Min(portion, left), adding);
                left -= moved;
                if (portion <= 0 || Room(tiers[i], adding) <= 0 || left <= 0)
                {
                    open[i] = false;
                }
            }
        }

        // What the proportional rounds left goes to the tiers in turn, an even part each while it lasts.
        while (left > 0)
        {
            var withRoom = tiers.Where(tier => Room(tier, adding) > 0).ToArray();
            if (withRoom.Length == 0)
            {
                break;
            }

            var part = Math.Max(1, left / withRoom.Length);
            foreach (var tier in withRoom)
            {
                left -= Move(tier, Math.Min(part, left), adding);
                if (left <= 0)
                {
                    break;
                }
            }
        }

        return left;
    }

    private static long Room(TroopCountByTier tier, bool adding) => adding ? tier.HaveCount - tier.CurrentCount : tier.CurrentCount;

    private static long Move(TroopCountByTier tier, long count, bool adding)
    {
        var moved = Math.Clamp(count, 0, Math.Max(0, Room(tier, adding)));
        tier.SetCurrentCount(adding ? tier.CurrentCount + moved : tier.CurrentCount - moved);
        return moved;
    }
}
