using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>One loaded settings table, found by name.</summary>
public sealed class SettingsDataCache<T> : IDataCache
    where T : SettingsData
{
    // The export list: Clear empties it and Export writes it; imports do not fill it.
    private readonly List<T> _caches = [];
    private readonly Dictionary<string, T> _values = [];

    public Type Type => typeof(T);

    /// <summary>The row of that name, or null.</summary>
    public T? Find(string name) => _values.GetValueOrDefault(name);

    public Dictionary<string, T>.ValueCollection FindAll() => _values.Values;

    /// <summary>The rows of the given names in their order; unknown names are skipped. Evaluated lazily.</summary>
    public IEnumerable<T> FindAll(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (_values.TryGetValue(name, out var row))
            {
                yield return row;
            }
        }
    }

    /// <summary>
    /// Replaces the rows from one XML document. A repeated or missing name fails at that row and
    /// leaves the rows before it in place.
    /// </summary>
    public void Import(byte[] bytes)
    {
        _values.Clear();
        Import(XmlTableReader.ReadArray<T>(bytes));
    }

    /// <summary>Replaces the rows from rows read before (<see cref="XmlTableReader.ReadArray{T}"/>), as <see cref="Import(byte[])"/> does.</summary>
    public void Import(T[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _values.Clear();
        foreach (var row in rows)
        {
            var name = row?.Name ?? throw new InvalidDataException($"A settings row of {typeof(T).Name} without a name.");
            if (!_values.TryAdd(name, row))
            {
                throw new InvalidDataException($"The settings name {name} appears twice in a table of {typeof(T).Name}.");
            }
        }
    }

    public void Clear() => _caches.Clear();

    public void Export(string path)
    {
        using var stream = File.Create(path);
        new XmlSerializer(typeof(T[])).Serialize(stream, _caches.ToArray());
    }

    public void Initialize()
    {
    }
}
