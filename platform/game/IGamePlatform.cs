namespace Varnis.Platform;

/// <summary>
/// The game platform: initialization and launch status, sign-in and account links, push, pages and notices, the
/// store (prices, purchases and the payments still unconsumed), analytics, and the events it raises while the game runs. Every answer arrives later, on the
/// game's main loop.
/// </summary>
public interface IGamePlatform
{
    /// <summary>Raised for the platform's own events (kick-out, launch status and heartbeat observers).</summary>
    event Action<PlatformEvent>? OnEvent;

    bool DebugMode { get; set; }

    /// <summary>The platform's display language code.</summary>
    string DisplayLanguage { get; }

    bool IsInitialized { get; }

    /// <summary>The signed-in user, or empty.</summary>
    string UserId { get; }

    /// <summary>The provider of the last successful sign-in, or empty.</summary>
    string LastProvider { get; }

    IReadOnlyList<AccountMapping> Mappings { get; }

    /// <summary>The country code the platform places the device in (upper-case, two letters).</summary>
    string CountryCode { get; }

    void Initialize(PlatformConfiguration configuration, Action<LaunchInformation?, PlatformError> callback);

    void SignIn(string provider, Action<AuthToken?, PlatformError> callback);

    void SignInWithLastProvider(Action<AuthToken?, PlatformError> callback);

    void AddMapping(string provider, Action<AuthToken?, PlatformError> callback);

    void RemoveMapping(string provider, Action<AuthToken?, PlatformError> callback);

    void SignOut(Action<PlatformError> callback);

    void Withdraw(Action<PlatformError> callback);

    /// <summary>The ban of the user the last sign-in refused, or none.</summary>
    BanInformation? GetBanInformation();

    void RegisterPush(PushAgreement agreement, Action<PlatformError> callback);

    void QueryPush(Action<PushAgreement?, PlatformError> callback);

    void OpenWebView(string address, Action? onClosed);

    void ShowImageNotices(Action onClosed);

    void OpenCustomerService(Action? onClosed);

    void SetAnalyticsUser(AnalyticsUserData data);

    void TrackAnalytics(string eventName, IReadOnlyDictionary<string, string> values);

    /// <summary>The store's purchasable items, with their prices.</summary>
    void RequestPrices(Action<IReadOnlyList<StorePrice>?, PlatformError> callback);

    /// <summary>Opens the store's purchase dialog for the product; a charged payment comes back as its receipt.</summary>
    void RequestPurchase(string productId, Action<StoreReceipt?, PlatformError> callback);

    /// <summary>The charged payments of the signed-in user that the game server has not consumed yet.</summary>
    void RequestUnconsumedPurchases(Action<IReadOnlyList<StoreReceipt>?, PlatformError> callback);
}
