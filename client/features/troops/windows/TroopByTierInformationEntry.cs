using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One tier's counts by category and their total, with each category's picture of that tier.</summary>
public sealed class TroopByTierInformationEntry : SubUiBehaviour
{
    public int Tier { get; set; }

    public int InfantryCount { get; set; }

    public int RangedCount { get; set; }

    public int RiderCount { get; set; }

    public int SiegeWeaponCount { get; set; }

    /// <summary>The four counts together, held at the largest 32-bit count rather than wrapping.</summary>
    public int TotalCount => Shared.TroopTrainingRules.Saturate((long)InfantryCount + RangedCount + RiderCount + SiegeWeaponCount);

    protected override void OnInitialize()
    {
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetLabelLocalString("sys_tier_text", "$str_ui_tier", Tier);
        SetLabelText("sys_total_num", TotalCount.ToString("N0", CultureInfo.CurrentCulture));
        foreach (var (name, count, category) in new[]
        {
            ("infantry", InfantryCount, TroopCategory.Infantry), ("ranged", RangedCount, TroopCategory.Ranged),
            ("rider", RiderCount, TroopCategory.Rider), ("siege_weapon", SiegeWeaponCount, TroopCategory.SiegeWeapon),
        })
        {
            SetLabelText("sys_" + name + "_num", count.ToString("N0", CultureInfo.CurrentCulture));
            SetImage("sys_" + name + "_image", TroopPathData.GetThumbnailPath(category, Tier, TroopGroupType.User));
        }
    }
}
