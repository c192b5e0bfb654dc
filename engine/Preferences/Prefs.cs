using Engine.Loop;

namespace Engine.Preferences;

/// <summary>
/// Engine-style static access to the current instance's preference store: the file store in the persistent data
/// folder in the window, an in-memory one in a headless host. Hosts call <see cref="Save"/> when the game shuts
/// down so that values set since the last save are kept.
/// </summary>
public static class Prefs
{
    public static IPreferenceStore Current
    {
        get => EngineInstance.Current.Devices.Preferences;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EngineInstance.Current.ChangeDevices(devices => devices with { Preferences = value });
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string? value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static void Save() => Current.Save();

    public static PreferenceTrouble TakeTrouble() => Current.TakeTrouble();
}
