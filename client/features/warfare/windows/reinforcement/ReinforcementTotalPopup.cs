/*
 * Sums the troops of the marches in UiParameterContainer.HeroSquads and shows them as one row per
 * tier. Each update recomputes the sums, groups them by tier and brings the list into line: a row
 * whose tier is still present is reused, a missing one is added, and a leftover one is destroyed.
 * The list is then sorted, and the empty text shows when no group is left.
 */
namespace Varnis.Client.UI;

/// <summary>The troops of a set of reinforcement marches summed by kind, one row per tier, the highest first.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ReinforcementTotalPopup : MainUiBehaviour
{
    public const string TroopList = "sys_troop_list";
    public const string EmptyText = "sys_support_troop_empty";

    /// <summary>The tier rows shown, in list order.</summary>
    public IReadOnlyList<TroopByTierEntry> Rows =>
        [.. List.GetAllEntries<TroopByTierEntry>(TroopList).Where(static row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyRequested)];

    /// <summary>The troops of the marches, by troop data key.</summary>
    public static Dictionary<long, long> AllTroop(IEnumerable<HeroSquad> marches)
    {
        // A key met for the first time counts from zero, so marches with 100 and 250 of the same
        // troop give 350. A march without a troop list adds nothing.
        var sums = new Dictionary<long, long>();
        foreach (var march in marches)
        {
            foreach (var troop in march.DivisionCenter.Troops ?? [])
            {
                sums[troop.DataKey] = sums.GetValueOrDefault(troop.DataKey) + troop.Count;
            }
        }

        return sums;
    }

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        OnUpdate += ReinforcementTotalPopup_OnUpdate;
    }

    private void ReinforcementTotalPopup_OnUpdate()
    {
        // Taken once, before any row is added: the last loop destroys what is in this snapshot but
        // not in kept, so rows added in between are left alone.
        var rows = Rows;

        // Kinds without a table row have no tier to be shown under.
        var groups = AllTroop(UiParameterContainer.HeroSquads ?? [])
            .Select(static entry => UiHelper.ConvertTroopKeyToTroopDisplayElement(entry.Key, entry.Value))
            .Where(static element => element.TroopData is not null)
            .GroupBy(static element => element.TroopData!.Tier)
            .ToList();
        var kept = new List<TroopByTierEntry>();
        // With rows for tiers 5 and 4 and groups for 5 and 3, row 5 gets the new group, a row for
        // 3 is added and row 4 is destroyed below. The group is set before a row opens, as opening
        // draws it.
        foreach (var group in groups)
        {
            if (rows.FirstOrDefault(row => row.Tier == group.Key) is { } row)
            {
                row.TroopDataByTierGroup = group;
                kept.Add(row);
            }
            else if (List.Add<TroopByTierEntry>(TroopList, added => added.TroopDataByTierGroup = group) is { } added)
            {
                added.Open();
            }
        }

        foreach (var row in rows)
        {
            if (kept.Contains(row))
            {
                row.Open();
            }
            else
            {
                row.SceneObject.Destroy();
            }
        }

        List.Sort<TroopByTierEntry>(TroopList, static all => all.OrderByDescending(static row => row.Tier));
        SetActive(EmptyText, groups.Count == 0);
    }
}
