namespace Varnis.Platform;

/// <summary>Why and until when a platform user may not play.</summary>
public sealed record BanInformation(string UserId, string Reason, DateTimeOffset BeginDate, DateTimeOffset EndDate, string Message);
