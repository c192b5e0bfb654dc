namespace Varnis.Platform;

/// <summary>The identity providers a player signs in with.</summary>
public static class AuthProviders
{
    public const string Guest = "guest";
    public const string Google = "google";
    public const string Facebook = "facebook";
    public const string AppleId = "appleid";
}
