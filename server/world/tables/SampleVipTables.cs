using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample VIP tables the answers read: the level a point total reaches and the options a level gives.</summary>
internal static class SampleVipTables
{
    private static readonly Lazy<VipData[]> Rows = new(() =>
        XmlTableReader.ReadArray<VipData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "VipList.xml"))));

    private static readonly Lazy<VipAbilityData[]> AbilityRows = new(() =>
        XmlTableReader.ReadArray<VipAbilityData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "VipAbilityList.xml"))));

    /// <summary>The sum of the option over the abilities of the VIP level's row, as the client's VIP calculator sums it.</summary>
    public static float Option(int level, OptionType type) =>
        Array.Find(Rows.Value, r => r.Vip == level)?.AbilityKeys is { } keys
            ? AbilityRows.Value.Where(r => keys.Contains(r.Key) && r.OptionType == type).Sum(static r => r.Value)
            : 0f;

    /// <summary>The level of the last row whose running sum of needed points the total reaches; 0 below every row.</summary>
    public static int LevelAt(long points)
    {
        var level = 0;
        long sum = 0;
        foreach (var row in Rows.Value)
        {
            sum += row.NeedPoint;
            if (points < sum)
            {
                break;
            }
            level = row.Vip;
        }
        return level;
    }
}
