using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The scouted troops of one tier: the tier's word and one place per category (infantry, rider, ranged, siege).</summary>
public sealed class ArticleScoutTroopByTier : SubUiBehaviour
{
    public const string IconArea = "sys_icon_area";
    public const string TierImage = "sys_entry_tier_img";

    private static readonly TroopCategory[] Positions = [TroopCategory.Infantry, TroopCategory.Rider, TroopCategory.Ranged, TroopCategory.SiegeWeapon];

    private readonly List<ArticleScoutTroopEntry> _entries = new(Positions.Length);
    private IGrouping<int, TroopDisplayElement>? _group;

    public IGrouping<int, TroopDisplayElement>? TroopDataByTierGroup
    {
        get => _group;
        set
        {
            _group = value;
            SetData();
        }
    }

    /// <summary>The four places, in category order.</summary>
    public IReadOnlyList<ArticleScoutTroopEntry> Entries => _entries;

    /// <summary>The troops' rows, one per tier, highest tier first; troops without a table row stand at tier 0.</summary>
    public static void Fill(SubUiBehaviour block, string list, IEnumerable<TroopDisplayElement> troops)
    {
        block.List.Clear<ArticleScoutTroopByTier>(list);
        foreach (var tier in troops.GroupBy(static t => t.TroopData?.Tier ?? 0).OrderByDescending(static g => g.Key))
        {
            if (block.List.Add<ArticleScoutTroopByTier>(list) is { } row)
            {
                row.Open();
                row.TroopDataByTierGroup = tier;
            }
        }
    }

    public void SetData()
    {
        _entries.Clear();
        for (var i = 0; i < Positions.Length; i++)
        {
            if (List.Add<ArticleScoutTroopEntry>(IconArea) is { } entry)
            {
                entry.Open();
                entry.TroopInfo = new TroopDisplayElement();
                _entries.Add(entry);
            }
        }

        if (_group is null)
        {
            return;
        }

        foreach (var element in _group.Where(static e => e.TroopData is not null).OrderBy(static e => e.TroopData!.Key))
        {
            SetImage(TierImage, TroopPathData.GetTierWordImagePath(_group.Key));
            // A later kind of the same category (a higher key) takes the place.
            if (Array.IndexOf(Positions, element.TroopData!.TroopCategory) is var place and >= 0 && place < _entries.Count)
            {
                _entries[place].TroopInfo = element;
            }
        }
    }

    protected override void OnInitialize()
    {
    }
}
