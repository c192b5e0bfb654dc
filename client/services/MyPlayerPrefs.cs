using Engine.Loop;
using Engine.Preferences;

namespace Varnis.Client;

/// <summary>
/// The cached gateway to the engine's preference store: integers and texts once read or written are
/// kept for the run of the engine instance, defaults included (a default is cached as if stored, not written).
/// </summary>
public static class MyPlayerPrefs
{
    private static readonly InstanceSlot<Cache> Slot = new(static _ => new Cache());

    public static int GetInt(string key, int defaultValue)
    {
        var ints = Slot.Current.Ints;
        if (!ints.TryGetValue(key, out var value))
        {
            ints[key] = value = Prefs.GetInt(key, defaultValue);
        }

        return value;
    }

    public static string GetString(string key, string defaultValue)
    {
        var strings = Slot.Current.Strings;
        if (!strings.TryGetValue(key, out var value))
        {
            strings[key] = value = Prefs.GetString(key, defaultValue);
        }

        return value;
    }

    private sealed class Cache
    {
        public Dictionary<string, int> Ints { get; } = [];

        public Dictionary<string, string> Strings { get; } = [];
    }
}
