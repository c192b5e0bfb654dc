/*
 * Matches one row to each tier present among the reinforcing troops. The base class calls
 * DrawTroops on each redraw with the full set of troops, and the rows are reconciled with it:
 * tiers that are gone lose their row, new tiers get one, and the counts of all are written again.
 * Sorting follows only when a row came or went.
 */
using Varnis.Data;

using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The troops reinforcing the player's castle summed per tier, each tier split into the four troop categories, the highest tier first.</summary>
[UiLayer(UiLayers.Window)]
public sealed class AllianceReinforcementTroopByTierStatusWindow : AllianceReinforcementTroopTab
{
    public const string TierList = "sys_troop_by_tier_list";

    /// <summary>The tier rows, in list order.</summary>
    public IReadOnlyList<TroopByTierInformationEntry> Rows =>
        [.. List.GetListedEntries<TroopByTierInformationEntry>(TierList).Where(static row => !row.SceneObject.IsDestroyRequested).OrderBy(static row => row.SceneObject.SiblingIndex)];

    protected override int TabIndex => 1;

    protected override void DrawTroops(IReadOnlyList<(DivisionTroop Troop, TroopData Row)> troops)
    {
        // Troops of different squads and categories with the same tier fall into one group; the
        // split by category comes with the counts below.
        var groups = troops.GroupBy(static t => t.Row.Tier).ToDictionary(static g => g.Key, static g => g.ToList());
        var rows = Rows;
        var changed = false;
        foreach (var row in rows.Where(row => !groups.ContainsKey(row.Tier)))
        {
            row.SceneObject.Destroy();
            changed = true;
        }

        foreach (var (tier, group) in groups)
        {
            // A row being destroyed can still be in the snapshot taken above, so it is not reused.
            var row = rows.FirstOrDefault(r => r.Tier == tier && !r.SceneObject.IsDestroyRequested);
            if (row is null)
            {
                row = List.Add<TroopByTierInformationEntry>(TierList);
                changed = true;
            }

            if (row is null)
            {
                continue;
            }

            // A new row gets its tier here, before the sort below reads it.
            row.Tier = tier;
            row.InfantryCount = CastleReinforcements.Count(group, TroopCategory.Infantry);
            row.RangedCount = CastleReinforcements.Count(group, TroopCategory.Ranged);
            row.RiderCount = CastleReinforcements.Count(group, TroopCategory.Rider);
            row.SiegeWeaponCount = CastleReinforcements.Count(group, TroopCategory.SiegeWeapon);
            row.Open();
        }

        if (changed)
        {
            // New counts alone cannot change the order, so this runs only after a row was added or
            // removed. With tiers 2 and 4 listed, a new tier 3 ends up between them: 4, 3, 2.
            List.Sort<TroopByTierInformationEntry>(TierList, static all => all.Where(static r => !r.SceneObject.IsDestroyRequested).OrderByDescending(static row => row.Tier));
        }
    }
}
