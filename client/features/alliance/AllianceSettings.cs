using Core;

namespace Varnis.Client;

/// <summary>
/// The alliance settings by name. A missing row is a broken data set but must not stop a window: it reads 0 and is
/// reported once per name.
/// </summary>
public static class AllianceSettings
{
    private static readonly Logging Logger = new("AllianceSettings");
    private static readonly HashSet<string> Reported = [];

    public static double Value(string name) => ValueOr(name, 0);

    /// <summary>The setting, or <paramref name="missing"/> for a setting whose row is missing (reported as the other reads).</summary>
    public static double ValueOr(string name, double missing)
    {
        if (DataManager.Required.SettingsDataCaches.BaseAllianceSettings.Find(name) is { } row)
        {
            return row.Value;
        }

        lock (Reported)
        {
            if (Reported.Add(name))
            {
                Logger.WriteWarningLine("NO ALLIANCE SETTING {0}: READ AS {1}.", name, missing);
            }
        }

        return missing;
    }
}
