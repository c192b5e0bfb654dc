using Engine.Preferences;

namespace Varnis.Client;

/// <summary>
/// The cached gateway to the engine's preference store: integers and texts once read or written are
/// kept for the process, defaults included (a default is cached as if stored, not written).
/// </summary>
public static class MyPlayerPrefs
{
    private static readonly Dictionary<string, int> StringIntPairs = [];
    private static readonly Dictionary<string, string> StringStringPairs = [];

    public static int GetInt(string key, int defaultValue)
    {
        if (!StringIntPairs.TryGetValue(key, out var value))
        {
            StringIntPairs[key] = value = Prefs.GetInt(key, defaultValue);
        }

        return value;
    }

    public static string GetString(string key, string defaultValue)
    {
        if (!StringStringPairs.TryGetValue(key, out var value))
        {
            StringStringPairs[key] = value = Prefs.GetString(key, defaultValue);
        }

        return value;
    }
}
