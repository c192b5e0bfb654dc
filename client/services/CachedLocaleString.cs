namespace Varnis.Client;

/// <summary>
/// One finished look-up of the text service and when it was made (UTC, server-corrected); a value, so that the cache
/// holds its entries inline and a look-up reads one object less.
/// </summary>
public readonly record struct CachedLocaleString(string Key, DateTime CacheUpdateTime, string Value);
