/*
 * Plays the game platform in memory. A call checks its arguments, writes most requests to the
 * journal, settles its outcome and changes the account state at once; only the callback waits for
 * the scheduler. Initialization is the exception: it takes effect when its answer is delivered,
 * and sign-in and store calls are refused until then. The signed-in flag, last provider, links and
 * generation together make up the account, and purchases are passed to a LocalStore that shares
 * this class's delayed answers and current user.
 */
using System.Security.Cryptography;
using System.Text;

namespace Varnis.Platform;

/// <summary>
/// The game platform kept on the machine. It signs in guests only, under a user id that stays the same for a device
/// (until the account is withdrawn); the other providers answer that they are not available offline. Launch
/// information points at the game server it was given. Answers arrive through the scheduler after
/// <see cref="CallbackDelay"/>; pages, notices and analytics are only written to <see cref="Journal"/>. Tests script
/// the launch, the errors of the next sign-ins, a ban, and raise platform events.
/// </summary>
public sealed class LocalGamePlatform : IGamePlatform
{
    private readonly IPlatformScheduler _scheduler;
    private readonly string _deviceId;
    /// <summary>
    /// An error leaves the queue only when a sign-in gets past the initialization check, so a
    /// sign-in made too early does not use one up.
    /// </summary>
    private readonly Queue<PlatformError> _signInErrors = new();
    private readonly Queue<PlatformError> _accountErrors = new();
    /// <summary>
    /// Links outlive a sign-out and are merely hidden while nobody is signed in; only withdrawal
    /// clears them all.
    /// </summary>
    private readonly List<AccountMapping> _mappings = [];
    private readonly List<string> _journal = [];
    /// <summary>
    /// Guards the journal alone; the account fields are read and written without it.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Goes up by one at each withdrawal and is part of the hashed text of the guest id, so the
    /// next sign-in gets a new user.
    /// </summary>
    private int _generation;
    private bool _signedIn;
    private PushAgreement? _push;
    /// <summary>
    /// The ban that refused the latest sign-in; the next attempt clears it before any check.
    /// </summary>
    private BanInformation? _refusedBan;
    /// <summary>
    /// Keeps the id together with the generation it was made for, so a stale id can be recognised
    /// after a withdrawal.
    /// </summary>
    private GuestUser? _guestUser;

    public LocalGamePlatform(IPlatformScheduler scheduler, string deviceId, LaunchInformation launch, StoreLedger? ledger = null)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentException.ThrowIfNullOrWhiteSpace(deviceId);
        _scheduler = scheduler;
        _deviceId = deviceId;
        Launch = launch ?? throw new ArgumentNullException(nameof(launch));
        // The user id and the prices are passed as functions, so the store sees the values current
        // when it asks, not those at construction.
        Store = new LocalStore(Answer, ledger ?? new StoreLedger(), () => UserId, id => Prices.FirstOrDefault(price => price.ProductId == id));
    }

    public event Action<PlatformEvent>? OnEvent;

    /// <summary>How long every answer takes.</summary>
    public TimeSpan CallbackDelay { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>What the next initialization answers.</summary>
    public LaunchInformation Launch { get; set; }

    /// <summary>When set, the initialization answers this error (and no launch information).</summary>
    public PlatformError? InitializeError { get; set; }

    /// <summary>When set, every sign-in of the device's user is refused as banned, with this information.</summary>
    public BanInformation? Ban { get; set; }

    /// <summary>
    /// Replace the whole list to change prices: a price request holds on to the list that was set
    /// when it was made.
    /// </summary>
    public IReadOnlyList<StorePrice> Prices { get; set; } =
    [
        new("gold_pack_1", 0.99m, "USD", "$0.99"),
        new("gold_pack_2", 4.99m, "USD", "$4.99"),
        new("bundle_build_1", 4.99m, "USD", "$4.99"),
        new("bundle_build_2", 9.99m, "USD", "$9.99"),
        new("bundle_hero_1", 19.99m, "USD", "$19.99"),
        new("day_pack_1", 1.99m, "USD", "$1.99"),
        new("subs_1", 9.99m, "USD", "$9.99"),
        new("vip_box_1", 2.99m, "USD", "$2.99"),
        new("vip_box_2", 4.99m, "USD", "$4.99"),
        new("vip_box_3", 9.99m, "USD", "$9.99"),
    ];

    /// <summary>The store behind the purchase calls; tests script its outcomes and read its ledger.</summary>
    public LocalStore Store { get; }

    public bool DebugMode { get; set; }

    public string DisplayLanguage { get; set; } = "en";

    public string CountryCode { get; set; } = "US";

    /// <summary>
    /// Kept from the latest Initialize call, even when that call goes on to answer an error.
    /// </summary>
    public PlatformConfiguration? Configuration { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Follows the signed-in flag, while GuestUserId can be read at any time.
    /// </summary>
    public string UserId => _signedIn ? GuestUserId : string.Empty;

    /// <summary>
    /// Emptied by sign-out and withdrawal, after which SignInWithLastProvider has nothing to
    /// repeat.
    /// </summary>
    public string LastProvider { get; private set; } = string.Empty;

    /// <summary>
    /// Returns a copy, so a list already handed out does not change with later links.
    /// </summary>
    public IReadOnlyList<AccountMapping> Mappings => _signedIn ? [.. _mappings] : [];

    /// <summary>The stable id of the device's guest account.</summary>
    public string GuestUserId
    {
        get
        {
            // A hash to make, asked for at every sign-in and log line: made once for each generation of the account.
            var generation = _generation;
            var known = _guestUser;
            if (known is null || known.Generation != generation)
            {
                // Keeps 15 of the hash's 64 hex digits after the "G", making 16 characters. Device
                // "dev" hashes "dev:0" at first and "dev:1" after one withdrawal, so the id is
                // stable in between.
                known = new GuestUser(generation, "G" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(_deviceId + ":" + generation)))[..15]);
                _guestUser = known;
            }

            return known.Id;
        }
    }

    public PushAgreement? PushAgreement => _push;

    /// <summary>What the platform was asked to show or record, in order.</summary>
    public IReadOnlyList<string> Journal
    {
        get
        {
            lock (_gate)
            {
                return [.. _journal];
            }
        }
    }

    /// <summary>The next sign-ins answer these errors, one each, before they succeed again.</summary>
    public void FailNextSignIns(params PlatformError[] errors)
    {
        foreach (var error in errors)
        {
            _signInErrors.Enqueue(error);
        }
    }

    /// <summary>
    /// The providers that can be signed in with and linked on this machine; only the guest account unless a test
    /// stands in for another.
    /// </summary>
    public ISet<string> AvailableProviders { get; } = new HashSet<string>(StringComparer.Ordinal) { AuthProviders.Guest };

    /// <summary>The next account calls (link, unlink, sign-out, withdrawal) answer these errors, one each, before they succeed again.</summary>
    public void FailNextAccountCalls(params PlatformError[] errors)
    {
        foreach (var error in errors)
        {
            _accountErrors.Enqueue(error);
        }
    }

    /// <summary>Raises a platform event on the main loop, as the platform would.</summary>
    public void RaiseEvent(PlatformEvent platformEvent)
    {
        ArgumentNullException.ThrowIfNull(platformEvent);
        // Subscribers are looked up when the answer runs, so one added during the delay still
        // hears the event; with none, nothing happens.
        Answer(() => OnEvent?.Invoke(platformEvent));
    }

    public void Initialize(PlatformConfiguration configuration, Action<LaunchInformation?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(callback);
        Configuration = configuration;
        // The error and launch information are fixed here, so changing the script during the delay
        // affects only later initializations.
        var error = InitializeError;
        var launch = Launch;
        Write("initialize " + configuration.AppVersion);
        Answer(() =>
        {
            // Set before the callback runs, so the callback can sign in straight away. A later
            // initialization that fails turns it back to false.
            IsInitialized = error is null;
            callback(error is null ? launch : null, error ?? PlatformError.Success);
        });
    }

    public void SignIn(string provider, Action<AuthToken?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(callback);
        Write("sign in " + provider);
        // Ask only once per sign-in, because the check may take a scripted error off the queue. A
        // refusal leaves an earlier sign-in and its provider as they were.
        var error = SignInRefusal(provider);
        if (error is null)
        {
            _signedIn = true;
            LastProvider = provider;
            // Keeps one link per provider, so signing in again adds no duplicate.
            if (!_mappings.Exists(m => m.ProviderCode == provider))
            {
                _mappings.Add(new AccountMapping(GuestUserId, provider));
            }
        }

        // Built now rather than in the callback, so a sign-out or new link during the delay does
        // not alter this answer.
        var token = error is null ? Token() : null;
        Answer(() => callback(token, error ?? PlatformError.Success));
    }

    public void SignInWithLastProvider(Action<AuthToken?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // With no provider to repeat, the call ends here and leaves scripted sign-in errors
        // queued.
        if (LastProvider.Length == 0)
        {
            Write("sign in with the last provider: none");
            Answer(() => callback(null, new PlatformError(PlatformErrorCodes.InvalidToken, "No stored sign-in token.")));
            return;
        }

        // Goes through the ordinary sign-in, so the same refusals, journal line and state changes
        // apply.
        SignIn(LastProvider, callback);
    }

    public void AddMapping(string provider, Action<AuthToken?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(callback);
        Write("add mapping " + provider);
        // The order matters: without a signed-in user no scripted error is used up, and a scripted
        // error wins over an unavailable provider.
        var error = !_signedIn ? NotSignedIn()
            : ScriptedAccountError() is { } scripted ? scripted
            : !AvailableProviders.Contains(provider) ? Unavailable(provider)
            : null;
        // Linking a provider that is already linked succeeds and changes nothing.
        if (error is null && !_mappings.Exists(m => m.ProviderCode == provider))
        {
            _mappings.Add(new AccountMapping(GuestUserId, provider));
        }

        var token = error is null ? Token() : null;
        Answer(() => callback(token, error ?? PlatformError.Success));
    }

    public void RemoveMapping(string provider, Action<AuthToken?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(callback);
        Write("remove mapping " + provider);
        // The provider in use must stay linked. Unlinking one that was never linked is no error:
        // it succeeds with the list unchanged.
        var error = !_signedIn ? NotSignedIn()
            : ScriptedAccountError() is { } scripted ? scripted
            : provider == LastProvider ? new PlatformError(PlatformErrorCodes.RemovingSignedInProvider, "The provider signed in with cannot be unlinked.")
            : null;
        if (error is null)
        {
            _mappings.RemoveAll(m => m.ProviderCode == provider);
        }

        var token = error is null ? Token() : null;
        Answer(() => callback(token, error ?? PlatformError.Success));
    }

    public void SignOut(Action<PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Write("sign out");
        // No check for a signed-in user comes first, so signing out twice succeeds, and a scripted
        // error is used up either way.
        var error = ScriptedAccountError();
        if (error is null)
        {
            _signedIn = false;
            LastProvider = string.Empty;
        }

        Answer(() => callback(error ?? PlatformError.Success));
    }

    public void Withdraw(Action<PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Write("withdraw");
        var error = !_signedIn ? NotSignedIn() : ScriptedAccountError();
        if (error is null)
        {
            _signedIn = false;
            LastProvider = string.Empty;
            // The links carry the old guest id, so they must go before the generation moves on to
            // a new one.
            _mappings.Clear();
            _generation++;
        }

        Answer(() => callback(error ?? PlatformError.Success));
    }

    /// <summary>
    /// Prefers the ban noted at the refusal, which stays readable after Ban is reset, and otherwise
    /// gives the ban now set, if there is one.
    /// </summary>
    public BanInformation? GetBanInformation() => _refusedBan ?? Ban;

    public void RegisterPush(PushAgreement agreement, Action<PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(agreement);
        ArgumentNullException.ThrowIfNull(callback);
        Write(FormattableString.Invariant($"register push {agreement.Push} {agreement.Advertising} {agreement.NightAdvertising}"));
        _push = agreement;
        Answer(() => callback(PlatformError.Success));
    }

    public void QueryPush(Action<PushAgreement?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Answers the agreement as it stood at the call; before any registration the answer is an
        // agreement with all three choices off.
        var push = _push;
        Answer(() => callback(push ?? new PushAgreement(false, false, false), PlatformError.Success));
    }

    public void OpenWebView(string address, Action? onClosed)
    {
        ArgumentNullException.ThrowIfNull(address);
        Write("web view " + address);
        if (onClosed is not null)
        {
            Answer(onClosed);
        }
    }

    public void ShowImageNotices(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        Write("image notices");
        Answer(onClosed);
    }

    public void OpenCustomerService(Action? onClosed)
    {
        Write("customer service");
        if (onClosed is not null)
        {
            Answer(onClosed);
        }
    }

    public void SetAnalyticsUser(AnalyticsUserData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Write(FormattableString.Invariant($"analytics user {data.UserLevel} {data.ChannelId} {data.CharacterId}"));
    }

    public void TrackAnalytics(string eventName, IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(values);
        // Values follow the name as " key=value" in the dictionary's own order: event "login" with
        // level 5 gives "analytics login level=5".
        Write("analytics " + eventName + string.Concat(values.Select(v => " " + v.Key + "=" + v.Value)));
    }

    public void RequestPrices(Action<IReadOnlyList<StorePrice>?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var prices = Prices;
        // Judged at the call, so an initialization still waiting for its answer counts as not
        // done.
        var error = IsInitialized ? null : NotInitialized();
        Answer(() => callback(error is null ? prices : null, error ?? PlatformError.Success));
    }

    public void RequestPurchase(string productId, Action<StoreReceipt?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Write("store purchase " + productId);
        if (!IsInitialized)
        {
            Answer(() => callback(null, NotInitialized()));
            return;
        }

        // From here the store decides the outcome and answers through the same delayed route.
        Store.RequestPurchase(productId, callback);
    }

    public void RequestUnconsumedPurchases(Action<IReadOnlyList<StoreReceipt>?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsInitialized)
        {
            Answer(() => callback(null, NotInitialized()));
            return;
        }

        Store.RequestUnconsumedPurchases(callback);
    }

    private static PlatformError NotInitialized() => new(PlatformErrorCodes.NotInitialized, "The platform is not initialized.");

    private static PlatformError NotSignedIn() => new(PlatformErrorCodes.InvalidToken, "No user is signed in.");

    private static PlatformError Unavailable(string provider) =>
        new(PlatformErrorCodes.ProviderSignInFailed, "Signing in with " + provider + " is not available offline.");

    /// <summary>
    /// The checks run in a fixed order: initialization, scripted error, ban, provider. With a ban
    /// set and one error queued, the first sign-in answers the scripted error and the second
    /// answers banned.
    /// </summary>
    private PlatformError? SignInRefusal(string provider)
    {
        _refusedBan = null;
        if (!IsInitialized)
        {
            return NotInitialized();
        }

        if (_signInErrors.TryDequeue(out var scripted))
        {
            return scripted;
        }

        if (Ban is { } ban)
        {
            _refusedBan = ban;
            return new PlatformError(PlatformErrorCodes.Banned, "The user is banned: " + ban.Reason);
        }

        return AvailableProviders.Contains(provider) ? null : Unavailable(provider);
    }

    /// <summary>
    /// Each call removes an error when one is queued, so an account operation must ask only once.
    /// </summary>
    private PlatformError? ScriptedAccountError() => _accountErrors.TryDequeue(out var scripted) ? scripted : null;

    /// <summary>
    /// Names the provider signed in with, not one just linked, and copies the links so the token
    /// keeps its own list.
    /// </summary>
    private AuthToken Token() => new(GuestUserId, LastProvider, [.. _mappings]);

    /// <summary>
    /// Callbacks and events leave through here, which keeps them out of the call that caused them;
    /// the delay is read at each post.
    /// </summary>
    private void Answer(Action answer) => _scheduler.Post(CallbackDelay, answer);

    private void Write(string line)
    {
        lock (_gate)
        {
            _journal.Add(line);
        }
    }

    private sealed record GuestUser(int Generation, string Id);
}
