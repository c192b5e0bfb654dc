namespace Varnis.Client;

/// <summary>
/// The finished texts of the text service, in memory; an entry lives for one day (a day old is still live). A look-up
/// compares with the time the service last took (<see cref="Now"/>, once a frame), since reading the clock at every
/// look-up would cost more than the look-up itself.
/// </summary>
public sealed class LocaleCache
{
    private readonly Dictionary<string, CachedLocaleString> _values = new(StringComparer.Ordinal);

    public static TimeSpan ExpireTimeSpan { get; } = TimeSpan.FromDays(1);

    /// <summary>The time that expiry is judged against; entries made later than it are live.</summary>
    public DateTime Now { get; set; } = DateTime.MinValue;

    public void Initialize() => _values.Clear();

    /// <summary>The live entry of the key, or null when there is none or it has expired.</summary>
    public CachedLocaleString? Select(string key) =>
        _values.TryGetValue(key, out var cached) && Now - cached.CacheUpdateTime <= ExpireTimeSpan ? cached : null;

    public void Upsert(string key, string text) => _values[key] = new CachedLocaleString(key, TimeHelper.UtcNow, text);
}
