namespace Varnis.Platform;

/// <summary>What the player agreed to receive as push notifications.</summary>
public sealed record PushAgreement(bool Push, bool Advertising, bool NightAdvertising);
