namespace Varnis.Platform;

/// <summary>One event as the attribution service received it, its parameters in the order they were given.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters);
