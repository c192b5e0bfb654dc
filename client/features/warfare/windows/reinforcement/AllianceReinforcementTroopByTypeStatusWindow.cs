/*
 * Splits the reinforcing troops by category and keeps a separate list of tier rows for each. The
 * base class calls DrawTroops on each redraw; it goes through Categories, writes the category's
 * total and hands its troops to DrawList, which removes, adds and refills the rows. Categories
 * also drives the window's template, so its names and order decide both the layout and where the
 * rows go.
 */
using System.Globalization;
using Varnis.Data;

using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The troops reinforcing the player's castle summed per troop category, and per tier within each category, the highest tier first.</summary>
[UiLayer(UiLayers.Window)]
public sealed class AllianceReinforcementTroopByTypeStatusWindow : AllianceReinforcementTroopTab
{
    /// <summary>Each category's list and its total's text.</summary>
    public static readonly IReadOnlyList<(TroopCategory Category, string List, string Total)> Categories =
    [
        (TroopCategory.Infantry, "sys_footman_list", "sys_total_footman_num"),
        (TroopCategory.Ranged, "sys_ranger_list", "sys_total_ranger_num"),
        (TroopCategory.Rider, "sys_rider_list", "sys_total_rider_num"),
        (TroopCategory.SiegeWeapon, "sys_wepon_list", "sys_total_weapon_num"),
    ];

    protected override int TabIndex => 2;

    /// <summary>The tier rows of one category's list, in list order.</summary>
    public IReadOnlyList<AllianceSupportSubtypeEntry> Rows(string list) =>
        [.. List.GetListedEntries<AllianceSupportSubtypeEntry>(list).Where(static row => !row.SceneObject.IsDestroyRequested).OrderBy(static row => row.SceneObject.SiblingIndex)];

    protected override void DrawTroops(IReadOnlyList<(DivisionTroop Troop, TroopData Row)> troops)
    {
        foreach (var (category, list, total) in Categories)
        {
            // A category without troops is still drawn: its empty set of groups makes DrawList
            // remove the rows left from before.
            var own = troops.Where(t => t.Row.TroopCategory == category).ToList();
            // Grouped in the player's culture, so 12500 reads as 12,500 in English.
            SetLabelText(total, Saturating.Sum(own.Select(static t => t.Troop.Count)).ToString("N0", CultureInfo.CurrentCulture));
            DrawList(list, category, own);
        }
    }

    private void DrawList(string list, TroopCategory category, List<(DivisionTroop Troop, TroopData Row)> troops)
    {
        // The troops are already of one category here, so the tier alone identifies a row within
        // this list.
        var groups = troops.GroupBy(static t => t.Row.Tier).ToDictionary(static g => g.Key, static g => g.ToList());
        var rows = Rows(list);
        var changed = false;
        foreach (var row in rows.Where(row => !groups.ContainsKey(row.Tier)))
        {
            row.SceneObject.Destroy();
            changed = true;
        }

        foreach (var (tier, group) in groups)
        {
            var row = rows.FirstOrDefault(r => r.Tier == tier && !r.SceneObject.IsDestroyRequested);
            if (row is null)
            {
                row = List.Add<AllianceSupportSubtypeEntry>(list, added =>
                {
                    // Set only at creation, since a row is reused just for its own tier and the
                    // list never changes category. Both are in place before Open.
                    added.Tier = tier;
                    added.TroopCategory = category;
                });
                changed = true;
            }

            // Adding may yield no row; this tier is then skipped and the others are still drawn.
            if (row is null)
            {
                continue;
            }

            // The sum over the group passes through Saturate to fit the row's count, whereas the
            // category total is formatted straight from its sum.
            row.TotalCount = Shared.TroopTrainingRules.Saturate(Saturating.Sum(group.Select(static t => t.Troop.Count)));
            row.Open();
        }

        if (changed)
        {
            // Rows marked for destruction above may still be listed, so they are left out of the
            // order.
            List.Sort<AllianceSupportSubtypeEntry>(list, static all => all.Where(static r => !r.SceneObject.IsDestroyRequested).OrderByDescending(static row => row.Tier));
        }
    }
}
