namespace Varnis.Platform;

/// <summary>The platform's error codes that the game tells apart.</summary>
public static class PlatformErrorCodes
{
    public const int Banned = 7;
    public const int ServerTimeout = 101;
    public const int ConnectionError = 110;
    public const int NotInitialized = 1001;
    public const int UnregisteredVersion = 2004;
    public const int InvalidToken = 3102;
    public const int ProviderSignInFailed = 3201;
    public const int LinkedToAnotherMember = 3302;
    public const int RemovingSignedInProvider = 3403;
}
