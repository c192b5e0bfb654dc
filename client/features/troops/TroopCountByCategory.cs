using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// One troop category of a march being composed: its tiers in the order they were entered, with available and chosen
/// counts. A requested total is spread over the tiers in proportion to what each has, in up to eleven passes; what
/// cannot be placed or taken comes back to the caller.
/// </summary>
public sealed class TroopCountByCategory
{
    private const int MaxPasses = 11;

    private static readonly Logging Logger = new(nameof(TroopCountByCategory));

    private readonly List<int> _order = [];
    private readonly Dictionary<int, TroopCountByTier> _tiers = [];

    /// <summary>The tiers entered so far, in the order they were entered.</summary>
    public IEnumerable<KeyValuePair<int, TroopCountByTier>> TroopCountByTiers => _order.Select(tier => KeyValuePair.Create(tier, _tiers[tier]));

    public long TotalHaveCount => _tiers.Values.Sum(static tier => tier.HaveCount);

    public long TotalCurrentCount => _tiers.Values.Sum(static tier => tier.CurrentCount);

    public long TotalLoadage => _tiers.Values.Sum(static tier => (long)tier.TroopData.Loadage * tier.CurrentCount);

    /// <summary>The highest tier entered; 0 before any.</summary>
    public int MaxTier => _order.Count == 0 ? 0 : _order.Max();

    /// <summary>The chosen troops from the highest tier down, as a march request carries them.</summary>
    public IEnumerable<HeroSquadTroop> AllHeroSqaudTroop => _order.OrderByDescending(static tier => tier)
        .Select(tier => _tiers[tier]).Where(static tier => TroopTrainingRules.Saturate(tier.CurrentCount) > 0).Select(static tier => tier.GetHeroSquadTroop());

    public void AddTier(TroopData troopData, long troopCount)
    {
        ArgumentNullException.ThrowIfNull(troopData);
        if (!_tiers.ContainsKey(troopData.Tier))
        {
            Enter(new TroopCountByTier(troopData, troopCount));
        }
    }

    /// <summary>Sets a tier's available count, entering it when new; the chosen count is left as it is.</summary>
    public void UpdateHaveCount(TroopData data, long troopCount)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_tiers.TryGetValue(data.Tier, out var tier))
        {
            Enter(tier = new TroopCountByTier(data, troopCount));
        }

        tier.HaveCount = troopCount;
    }

    public long GetCurrentTroopCount(int tier) => _tiers.TryGetValue(tier, out var entry) ? entry.CurrentCount : 0;

    public long GetHaveCount(int tier) => _tiers.TryGetValue(tier, out var entry) ? entry.HaveCount : 0;

    public long Add(int tier, long addTroopCount) =>
        addTroopCount != 0 && _tiers.TryGetValue(tier, out var entry) ? entry.Add(addTroopCount) : addTroopCount;

    public void Set(int tier, long troopCount)
    {
        if (_tiers.TryGetValue(tier, out var entry))
        {
            Add(tier, troopCount - entry.CurrentCount);
        }
    }

    /// <summary>Spreads a positive amount over the tiers; returns what was left unplaced.</summary>
    public long Add(long changeValue) => Spread(changeValue, adding: true);

    /// <summary>Takes a positive amount off the tiers; returns what was left untaken.</summary>
    public long Remove(long changeValue) => Spread(changeValue, adding: false);

    /// <summary>Brings the chosen total to <paramref name="troopCount"/>; 0 clears every tier.</summary>
    public void Set(long troopCount)
    {
        // The passes can leave soldiers chosen when the tiers' shares round to nothing; clearing must clear them all.
        if (troopCount == 0)
        {
            foreach (var tier in _tiers.Values)
            {
                tier.CurrentCount = 0;
            }

            return;
        }

        var total = TotalCurrentCount;
        var difference = unchecked(troopCount - total);
        if (difference == long.MinValue || ((troopCount ^ total) & (troopCount ^ difference)) < 0)
        {
            Logger.WriteWarningLine("OverFlow : troopCount({0}), TotalCurrentCount({1})", troopCount, total);
            return;
        }

        if (difference > 0)
        {
            Add(difference);
        }
        else if (difference < 0)
        {
            Remove(-difference);
        }
    }

    private void Enter(TroopCountByTier tier)
    {
        _order.Add(tier.TroopData.Tier);
        _tiers[tier.TroopData.Tier] = tier;
    }

    private long Spread(long changeValue, bool adding)
    {
        if (changeValue == 0 || _tiers.Count == 0 || TotalHaveCount == 0)
        {
            return changeValue;
        }

        var isAllUsed = new HashSet<int>();
        var shares = new List<(int Tier, float Fraction)>();
        var remaining = changeValue;
        for (var pass = 0; pass < MaxPasses && remaining > 0; pass++)
        {
            if (isAllUsed.Count < _order.Count)
            {
                SharePass(isAllUsed, shares, ref remaining, adding);
            }
            else
            {
                UnitPass(shares, ref remaining, adding);
            }
        }

        return remaining;
    }

    private void SharePass(HashSet<int> isAllUsed, List<(int Tier, float Fraction)> shares, ref long remaining, bool adding)
    {
        shares.Clear();
        var open = _order.Where(tier => !isAllUsed.Contains(tier)).ToList();
        var have = (float)open.Sum(tier => _tiers[tier].HaveCount);
        foreach (var tier in open)
        {
            shares.Add((tier, (float)_tiers[tier].HaveCount / have));
        }

        var start = (float)remaining;
        var walk = adding ? shares.OrderByDescending(static share => share.Tier).ToList() : shares;
        foreach (var (tier, fraction) in walk)
        {
            var product = fraction * start;
            var share = float.IsNaN(product) ? 0 : (long)product;
            if (share == 0)
            {
                isAllUsed.Add(tier);
                continue;
            }

            var entry = _tiers[tier];
            remaining = remaining - share + (adding ? entry.Add(share) : entry.Remove(share));
            if (remaining == 0 || entry.CurrentCount == (adding ? entry.HaveCount : 0))
            {
                isAllUsed.Add(tier);
            }
        }
    }

    private void UnitPass(List<(int Tier, float Fraction)> shares, ref long remaining, bool adding)
    {
        foreach (var (tier, _) in shares)
        {
            var entry = _tiers[tier];
            remaining = remaining - 1 + (adding ? entry.Add(1) : entry.Remove(1));
            if (remaining == 0)
            {
                return;
            }
        }
    }
}
