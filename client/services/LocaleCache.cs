namespace Varnis.Client;

/// <summary>
/// The finished texts of the text service, in memory; an entry lives for one day (a day old is still live). A look-up
/// compares with the time the service last took (<see cref="Now"/>, once a frame), since reading the clock at every
/// look-up would cost more than the look-up itself.
/// </summary>
public sealed class LocaleCache
{
    // The key is the dictionary's own, so an entry holds only its time and text: smaller entries keep a look-up
    // among many thousands of keys close to a bare dictionary read.
    private readonly Dictionary<string, (DateTime Made, string Text)> _values = new(StringComparer.Ordinal);

    public static TimeSpan ExpireTimeSpan { get; } = TimeSpan.FromDays(1);

    private DateTime _now = DateTime.MinValue;
    private DateTime _liveFrom = DateTime.MinValue;

    /// <summary>The time that expiry is judged against; entries made later than it are live.</summary>
    public DateTime Now
    {
        get => _now;
        set
        {
            _now = value;

            // Judged once here rather than at each look-up, which then makes a single comparison.
            _liveFrom = value.Ticks <= ExpireTimeSpan.Ticks ? DateTime.MinValue : value - ExpireTimeSpan;
        }
    }

    public void Initialize() => _values.Clear();

    /// <summary>The live entry of the key, or null when there is none or it has expired.</summary>
    public CachedLocaleString? Select(string key) =>
        TryGet(key, out var made, out var text) ? new CachedLocaleString(key, made, text) : null;

    /// <summary>The text of the key's live entry; false when there is none or it has expired.</summary>
    public bool TryGet(string key, out string text) => TryGet(key, out _, out text);

    public void Upsert(string key, string text) => _values[key] = (TimeHelper.UtcNow, text);

    private bool TryGet(string key, out DateTime made, out string text)
    {
        if (_values.TryGetValue(key, out var entry) && entry.Made >= _liveFrom)
        {
            (made, text) = entry;
            return true;
        }

        (made, text) = (default, null!);
        return false;
    }
}
