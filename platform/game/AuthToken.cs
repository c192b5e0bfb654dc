namespace Varnis.Platform;

/// <summary>A sign-in's answer: the platform user, the provider used and the providers linked to the account.</summary>
public sealed record AuthToken(string UserId, string LastProvider, IReadOnlyList<AccountMapping> Mappings);
