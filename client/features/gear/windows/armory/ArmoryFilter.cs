namespace Varnis.Client.UI;

/// <summary>
/// The entries of an armory window's filter drop-down: entry 0 ("all") is no filter, every other entry one value.
/// The windows keep the chosen value in a shared slot and map it back to an entry when they open.
/// </summary>
public sealed class ArmoryFilter<T>
    where T : struct, Enum
{
    public const string OverIndexLog = "FAILED OVER INDEX: {0}";

    private readonly (string Key, T? Value)[] _entries;

    public ArmoryFilter(params (string Key, T? Value)[] entries) => _entries = entries;

    /// <summary>The locale keys of the entries, in drop-down order.</summary>
    public IEnumerable<string> Keys => _entries.Select(static e => e.Key);

    /// <summary>The entries' texts, looked up afresh on every enumeration.</summary>
    public IEnumerable<string> TabList => Keys.Select(LocaleStringSystem.Text);

    public int Count => _entries.Length;

    /// <summary>The filter of an entry; an index outside the list is logged and means no filter.</summary>
    public T? ValueOf(int index, Core.Logging? log)
    {
        if (index >= 0 && index < _entries.Length)
        {
            return _entries[index].Value;
        }

        log?.WriteDebugLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, OverIndexLog, index));
        return null;
    }

    /// <summary>The entry of a filter (none is entry 0); a value no entry holds is logged and gives no entry.</summary>
    public int? IndexOf(T? value, Core.Logging? log)
    {
        var index = Array.FindIndex(_entries, e => Nullable.Equals(e.Value, value));
        if (index >= 0)
        {
            return index;
        }

        log?.WriteDebugLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, OverIndexLog, value));
        return null;
    }

    /// <summary>The text shown for an entry: its localized key, or nothing outside the list.</summary>
    public string Text(int index) => index >= 0 && index < _entries.Length ? LocaleStringSystem.Text(_entries[index].Key) : string.Empty;
}
