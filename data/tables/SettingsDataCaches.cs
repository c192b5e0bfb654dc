namespace Varnis.Data;

/// <summary>The holder of the settings tables, each made with the holder and never replaced.</summary>
public sealed class SettingsDataCaches
{
    public SettingsDataCache<BaseAllianceSettingsData> BaseAllianceSettings { get; } = new();

    public SettingsDataCache<BaseLordSettingsData> BaseLordSettings { get; } = new();
}
