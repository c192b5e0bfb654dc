using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance settings the answers read, by name, from the resources beside the server; read once on first use.</summary>
internal static class AllianceTables
{
    private static readonly Lazy<IReadOnlyDictionary<string, BaseAllianceSettingsData>> SettingRows = new(() =>
        XmlTableReader.ReadArray<BaseAllianceSettingsData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "SettingsDataTables", "BaseAllianceSettingsList.xml")))
            .Where(r => r.Name is not null).ToDictionary(r => r.Name!));

    private static readonly Lazy<(HashSet<long> Banners, HashSet<long> BannerColors, HashSet<long> Emblems, HashSet<long> EmblemColors)> MarkKeys = new(() => (
        Keys<AllianceMarkBannerData>("AllianceMarkBannerList.xml", static r => r.Key),
        Keys<AllianceMarkBannerColorData>("AllianceMarkBannerColorList.xml", static r => r.Key),
        Keys<AllianceMarkEmblemData>("AllianceMarkEmblemList.xml", static r => r.Key),
        Keys<AllianceMarkEmblemColorData>("AllianceMarkEmblemColorList.xml", static r => r.Key)));

    private static readonly Lazy<IReadOnlyList<AllianceRecordData>> RecordRows = new(() =>
        XmlTableReader.ReadArray<AllianceRecordData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "AllianceRecordList.xml"))));

    /// <summary>The history kind row of that kind; 0 when the table has none.</summary>
    public static long RecordKey(AllianceRecordType kind) => RecordRows.Value.FirstOrDefault(r => r.RecordType == kind)?.Key ?? 0;

    /// <summary>The tab of a history kind row; none when the table has no such row.</summary>
    public static AllianceRecordCategoryType? RecordCategory(long key) => RecordRows.Value.FirstOrDefault(r => r.Key == key)?.CategoryType;

    /// <summary>Whether each of the four keys names a row of its mark table.</summary>
    public static bool MarkPartsExist(long banner, long bannerColor, long emblem, long emblemColor)
    {
        var keys = MarkKeys.Value;
        return keys.Banners.Contains(banner) && keys.BannerColors.Contains(bannerColor) && keys.Emblems.Contains(emblem) && keys.EmblemColors.Contains(emblemColor);
    }

    /// <summary>The value of the named setting; 0 when the table has no such row.</summary>
    public static double Setting(string name) => SettingRows.Value.GetValueOrDefault(name)?.Value ?? 0;

    private static HashSet<long> Keys<TRow>(string file, Func<TRow, long> key) =>
        [.. XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "AllianceMark", file))).Select(key)];
}
