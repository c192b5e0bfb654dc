namespace Varnis.Client;

/// <summary>
/// Where the translation service is and how it is used. The key is a run-time setting (shipped with the build),
/// never logged; a service address that is neither https nor on this machine is not used.
/// </summary>
public sealed record TranslationSettings(Uri? EndPoint, string? SubscriptionKey, TimeSpan TimeOut, int MaxReplyBytes)
{
    public static readonly TimeSpan DefaultTimeOut = TimeSpan.FromSeconds(10);

    public const int DefaultMaxReplyBytes = 64 * 1024;

    /// <summary>The settings the client is configured with.</summary>
    public static TranslationSettings Configured =>
        new(Uri.TryCreate(TranslationSystem.END_POINT, UriKind.Absolute, out var address) ? address : null, TranslationSystem.SUBSCRIPTION_KEY, DefaultTimeOut, DefaultMaxReplyBytes);

    /// <summary>A request may be sent: there is a key, and the address is https or on this machine.</summary>
    public bool Usable => !string.IsNullOrEmpty(SubscriptionKey)
        && EndPoint is { } address && (address.Scheme == Uri.UriSchemeHttps || address.IsLoopback);
}
