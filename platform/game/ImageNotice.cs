namespace Varnis.Platform;

/// <summary>An image notice the platform shows over the game.</summary>
public sealed record ImageNotice(string Id, string ImageAddress, string LinkAddress);
