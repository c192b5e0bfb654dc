namespace Core;

/// <summary>The localized texts of one language; a missing key reads as the key itself.</summary>
public sealed class LocaleStringTable
{
    private readonly string _code;
    private readonly Dictionary<string, string> _values;

    public LocaleStringTable(string code, IEnumerable<LocaleString> values)
    {
        _code = code;
        _values = [];
        Write(values);
    }

    /// <summary>Shares the other table's dictionary (not a copy) and writes the values into it, so both see them.</summary>
    public LocaleStringTable(LocaleStringTable table, IEnumerable<LocaleString> values)
    {
        _code = table._code;
        _values = table._values;
        Write(values);
    }

    public string Code => _code;

    public Dictionary<string, string> Values => _values;

    public string this[string key] => _values.TryGetValue(key, out var value) ? value : key;

    private void Write(IEnumerable<LocaleString> values)
    {
        foreach (var value in values)
        {
            _values[value.Key!] = value.Value!;
        }
    }
}
