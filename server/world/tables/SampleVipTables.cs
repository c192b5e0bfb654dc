using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample VIP table the VIP answers read: the level a point total reaches.</summary>
internal static class SampleVipTables
{
    private static readonly Lazy<VipData[]> Rows = new(() =>
        XmlTableReader.ReadArray<VipData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "VipList.xml"))));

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
