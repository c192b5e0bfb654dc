/*
 * Draws one tier's row: the tier label and, for each troop category, a count, an exist or
 * not-exist part and a type icon. The counts are plain properties that draw nothing when set; the
 * update handler reads them all when the row is redrawn.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One troop tier's counts of the four troop categories; its owner sets the counts and opens it again.</summary>
public sealed class ReinforcementTroopByTierEntry : SubUiBehaviour
{
    public const string TierText = "sys_tier_text";

    /// <summary>
    /// The order must match the counts array in the update handler, since both are read with the
    /// same index. A new category needs an entry in both and a term in TotalTroopCount.
    /// </summary>
    private static readonly (TroopCategory Category, string Exist, string NotExist, string Count, string Icon)[] Columns =
    [
        (TroopCategory.Infantry, "sys_exist_footman", "sys_not_exist_footman", "sys_total_footman_num", "sys_footman_type_icon"),
        (TroopCategory.Rider, "sys_exist_rider", "sys_not_exist_rider", "sys_total_rider_num", "sys_rider_type_icon"),
        (TroopCategory.Ranged, "sys_exist_ranger", "sys_not_exist_ranger", "sys_total_ranger_num", "sys_ranger_type_icon"),
        (TroopCategory.SiegeWeapon, "sys_exist_siege", "sys_not_exist_siege", "sys_total_siege_weapon_num", "sys_siege_weapon_type_icon"),
    ];

    public int Tier { get; set; }

    public int FootmanCount { get; set; }

    public int RiderCount { get; set; }

    public int RangerCount { get; set; }

    public int SiegeWeaponCount { get; set; }

    /// <summary>
    /// Summed anew on each read, so it follows the four counts without being set.
    /// </summary>
    public int TotalTroopCount => FootmanCount + RiderCount + RangerCount + SiegeWeaponCount;

    protected override void OnInitialize() => OnUpdate += ReinforcementTroopByTierEntry_OnUpdate;

    private void ReinforcementTroopByTierEntry_OnUpdate()
    {
        SetLabelText(TierText, "T" + Tier.ToString(CultureInfo.InvariantCulture));
        // Same order as Columns: index 0 is infantry, 3 is siege weapons.
        int[] counts = [FootmanCount, RiderCount, RangerCount, SiegeWeaponCount];
        var rows = DataManager.Required.DataCaches.Troop.Values;
        // A count of 0 switches the not-exist part on and the exist part off, yet its number is
        // still written, as 0. Larger numbers get the client culture's group separators. The icon
        // comes from the first troop in the table with this tier and category, whatever the count.
        for (var i = 0; i < Columns.Length; i++)
        {
            var column = Columns[i];
            SetActive(column.Exist, counts[i] > 0);
            SetActive(column.NotExist, counts[i] == 0);
            SetLabelText(column.Count, counts[i].ToString("N0", CultureInfo.CurrentCulture));

            // A tier without a row of the category keeps the icon it had.
            if (rows?.FirstOrDefault(row => row.Tier == Tier && row.TroopCategory == column.Category) is { } troop)
            {
                SetImage(column.Icon, TroopPathData.GetTroopTypeIcon(troop.TroopType));
            }
        }
    }
}
