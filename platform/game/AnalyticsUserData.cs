namespace Varnis.Platform;

/// <summary>The game user facts handed to the platform's analytics.</summary>
public sealed record AnalyticsUserData(int UserLevel, string ChannelId, string CharacterId);
