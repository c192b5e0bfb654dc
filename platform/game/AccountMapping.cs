namespace Varnis.Platform;

/// <summary>One identity provider linked to the platform account.</summary>
public sealed record AccountMapping(string UserId, string ProviderCode);
