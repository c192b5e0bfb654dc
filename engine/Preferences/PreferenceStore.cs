namespace Engine.Preferences;

/// <summary>The values of a preference store, held in memory; stores differ only in how they persist them.</summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    protected object Gate { get; } = new();

    /// <summary>True when the values changed since they were last loaded or saved.</summary>
    protected bool IsDirty { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key) is string value ? value : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? string.Empty);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            IsDirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            IsDirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    public abstract void Save();

    public virtual PreferenceTrouble TakeTrouble() => PreferenceTrouble.None;

    /// <summary>A copy of the values (boxed int, float or string), ordered by key; call under <see cref="Gate"/>.</summary>
    protected IReadOnlyList<KeyValuePair<string, object>> Snapshot() =>
        [.. _values.OrderBy(pair => pair.Key, StringComparer.Ordinal)];

    /// <summary>Replaces every value with loaded ones, which are not dirty; call under <see cref="Gate"/>.</summary>
    protected void Replace(IEnumerable<KeyValuePair<string, object>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }

        IsDirty = false;
    }

    private object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            IsDirty = true;
        }
    }
}
