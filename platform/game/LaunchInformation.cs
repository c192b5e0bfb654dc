namespace Varnis.Platform;

/// <summary>
/// What the platform answers to the initialization: the launch status (200 to 204 in service; 300 update required,
/// 301 blocked, 302 terminated, 303 and 304 under inspection...) and the addresses of the game server and the pages.
/// </summary>
public sealed record LaunchInformation(
    int StatusCode,
    string StatusMessage,
    string ServerAddress,
    string TermsAddress,
    string PrivacyAddress);
