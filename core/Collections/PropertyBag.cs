/*
 * Stores values by name, with the argument type or the method called choosing which of five
 * dictionaries is used. Add, lookup and prefix query of one kind work on the same dictionary,
 * which is also handed out directly, so a write by one route shows in the others. Nothing converts
 * between kinds: a number added as an int is not found by GetInt64.
 */
namespace Core;

/// <summary>
/// Named values of five kinds, each kind in its own dictionary: one key may hold a value of every kind.
/// Keys are compared exactly; prefix queries follow the current culture.
/// </summary>
public sealed class PropertyBag
{
    private readonly Dictionary<string, bool> _booleans = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _int32s = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _int64s = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _singles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _strings = new(StringComparer.Ordinal);

    /// <summary>The stored flags themselves: changes made through the dictionary are changes to the bag.</summary>
    public Dictionary<string, bool> AllBooleans => _booleans;

    public Dictionary<string, int> AllInt32s => _int32s;

    public Dictionary<string, long> AllInt64s => _int64s;

    public Dictionary<string, float> AllSingles => _singles;

    public Dictionary<string, string?> AllStrings => _strings;

    /// <summary>
    /// Setting through the indexer replaces an earlier value of the same kind instead of throwing
    /// on a duplicate key.
    /// </summary>
    public void Add(string key, bool value) => _booleans[key] = value;

    public void Add(string key, int value) => _int32s[key] = value;

    public void Add(string key, long value) => _int64s[key] = value;

    public void Add(string key, float value) => _singles[key] = value;

    public void Add(string key, string? value) => _strings[key] = value;

    /// <summary>
    /// A missing key gives the default of the kind, here false, which looks the same as a stored
    /// default.
    /// </summary>
    public bool GetBoolean(string key) => _booleans.GetValueOrDefault(key);

    public int GetInt32(string key) => _int32s.GetValueOrDefault(key);

    public long GetInt64(string key) => _int64s.GetValueOrDefault(key);

    public float GetSingle(string key) => _singles.GetValueOrDefault(key);

    public string? GetString(string key) => _strings.GetValueOrDefault(key);

    public IEnumerable<KeyValuePair<string, bool>> GetBooleanStartsWith(string key) => StartsWith(_booleans, key);

    public IEnumerable<KeyValuePair<string, int>> GetInt32StartsWith(string key) => StartsWith(_int32s, key);

    public IEnumerable<KeyValuePair<string, long>> GetInt64StartsWith(string key) => StartsWith(_int64s, key);

    public IEnumerable<KeyValuePair<string, float>> GetSingleStartsWith(string key) => StartsWith(_singles, key);

    public IEnumerable<KeyValuePair<string, string?>> GetStringStartsWith(string key) => StartsWith(_strings, key);

    /// <summary>
    /// Lazy: the live dictionary is scanned anew on each enumeration, so later additions are seen,
    /// and adding a key in the middle of a loop makes the next step throw.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, T>> StartsWith<T>(Dictionary<string, T> values, string prefix) =>
        values.Where(pair => pair.Key.StartsWith(prefix, StringComparison.CurrentCulture));
}
