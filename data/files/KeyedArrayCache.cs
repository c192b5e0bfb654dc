namespace Varnis.Data;

/// <summary>
/// Arrays of event rows keyed by a model's resource name (one effect or sound file per model).
/// A later array under a key replaces the earlier; an unknown key gives an empty array, never null.
/// </summary>
public abstract class KeyedArrayCache<T>
{
    private readonly Dictionary<string, T[]> _values = [];

    public void Add(string key, T[] values) => _values[key] = values;

    public T[] Find(string key) => _values.TryGetValue(key, out var values) ? values : [];
}
