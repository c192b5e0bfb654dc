using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the gacha answers read: the four draw modules and the pool of hero pieces of each group.</summary>
internal static class SampleGachaTables
{
    private static readonly Lazy<GachaModuleData[]> ModuleRows = new(() => Read<GachaModuleData>("GachaModuleList.xml"));
    private static readonly Lazy<GachaData[]> PoolRows = new(() => Read<GachaData>("GachaList.xml"));

    public static GachaModuleData? Module(long key) => Array.Find(ModuleRows.Value, row => row.Key == key);

    /// <summary>The pool rows of a module's group, in table order.</summary>
    public static IReadOnlyList<GachaData> Pool(int groupKey) => [.. PoolRows.Value.Where(row => row.GroupKey == groupKey)];

    private static T[] Read<T>(string file)
        where T : BaseData, new() =>
        XmlTableReader.ReadArray<T>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
