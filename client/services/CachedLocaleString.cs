namespace Varnis.Client;

/// <summary>One finished look-up of the text service and when it was made (UTC, server-corrected).</summary>
public sealed record CachedLocaleString(string Key, DateTime CacheUpdateTime, string Value);
