using Engine.Loop;
using Engine.Preferences;

namespace Varnis.Client;

/// <summary>
/// The cached gateway to the engine's preference store: integers and texts once read or written are
/// kept for the run of the engine instance, defaults included (a default is cached as if stored, not written).
/// Floats, the one-argument reads and <see cref="HasKey"/> always ask the store.
/// </summary>
public static class MyPlayerPrefs
{
    private static readonly InstanceSlot<Cache> Slot = new(static _ => new Cache());

    public static int GetInt(string key, int defaultValue)
    {
        var ints = Slot.Current.StringIntPairs;
        if (!ints.TryGetValue(key, out var value))
        {
            ints[key] = value = Prefs.GetInt(key, defaultValue);
        }

        return value;
    }

    public static int GetInt(string key) => Prefs.GetInt(key, 0);

    public static string GetString(string key, string defaultValue)
    {
        var strings = Slot.Current.StringStringPairs;
        if (!strings.TryGetValue(key, out var value))
        {
            strings[key] = value = Prefs.GetString(key, defaultValue);
        }

        return value;
    }

    public static string GetString(string key) => Prefs.GetString(key, string.Empty);

    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);

    public static float GetFloat(string key) => Prefs.GetFloat(key, 0f);

    public static void SetInt(string key, int value)
    {
        Slot.Current.StringIntPairs[key] = value;
        Prefs.SetInt(key, value);
    }

    public static void SetString(string key, string value)
    {
        Slot.Current.StringStringPairs[key] = value;
        Prefs.SetString(key, value);
    }

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static bool HasKey(string key) => Prefs.HasKey(key);

    /// <summary>Deletes the key from the store and the cache, so a later read answers its default again.</summary>
    public static void DeleteKey(string key)
    {
        var cache = Slot.Current;
        cache.StringIntPairs.Remove(key);
        cache.StringStringPairs.Remove(key);
        Prefs.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        var cache = Slot.Current;
        cache.StringIntPairs.Clear();
        cache.StringStringPairs.Clear();
        Prefs.DeleteAll();
    }

    public static void Save() => Prefs.Save();

    /// <summary>A cached text read whose default is only worked out when the key is not cached yet.</summary>
    internal static string GetString(string key, Func<string> defaultValue)
    {
        var strings = Slot.Current.StringStringPairs;
        if (!strings.TryGetValue(key, out var value))
        {
            strings[key] = value = Prefs.HasKey(key) ? Prefs.GetString(key, string.Empty) : defaultValue();
        }

        return value;
    }

    private sealed class Cache
    {
        public Dictionary<string, int> StringIntPairs { get; } = [];

        public Dictionary<string, string> StringStringPairs { get; } = [];
    }
}
