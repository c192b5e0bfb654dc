using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance settings the answers read, by name, from the resources beside the server; read once on first use.</summary>
internal static class AllianceTables
{
    private static readonly Lazy<IReadOnlyDictionary<string, BaseAllianceSettingsData>> SettingRows = new(() =>
        XmlTableReader.ReadArray<BaseAllianceSettingsData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "SettingsDataTables", "BaseAllianceSettingsList.xml")))
            .Where(r => r.Name is not null).ToDictionary(r => r.Name!));

    /// <summary>The value of the named setting; 0 when the table has no such row.</summary>
    public static double Setting(string name) => SettingRows.Value.GetValueOrDefault(name)?.Value ?? 0;
}
