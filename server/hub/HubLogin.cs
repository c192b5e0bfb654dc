namespace Varnis.StandInServer;

/// <summary>One "Login" call on the hub: which connection made it and the member id it gave.</summary>
public sealed record HubLogin(string ConnectionId, string MemberId);
