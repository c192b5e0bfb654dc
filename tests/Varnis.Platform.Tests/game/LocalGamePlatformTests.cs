/*
 * Exercises LocalGamePlatform against a clock that only the test moves. The platform answers its
 * requests through callbacks posted to the shared ManualScheduler, so a test makes a request,
 * advances the loop and then reads what the callback captured. Initialization has to be answered
 * before sign-in can succeed, and the helpers Initialized and SignedIn run those steps for the
 * tests that begin further along. xUnit builds a new instance of the class for each test case, so
 * the clock starts at zero and no callbacks are left over from another test.
 */
using Varnis.Platform.Tests.Support;

namespace Varnis.Platform.Tests.Game;

public sealed class LocalGamePlatformTests
{
    private static readonly LaunchInformation InService = new(200, "IN SERVICE", "http://127.0.0.1:5000/", "https://terms.example/", "https://privacy.example/");
    private static readonly PlatformConfiguration Config = new("app-id-secret", "1.0.0", "en", true, "GG", true);

    /// <summary>
    /// Platforms created within one test share this loop, so a single Advance runs the due
    /// callbacks of them all.
    /// </summary>
    private readonly ManualScheduler _loop = new();

    [Fact]
    public void Initialize_AnswersOnTheLoopAfterTheDelayTheTestSets_WithTheLaunchInformation()
    {
        // With a delay of 200 ms, advancing 199 leaves the answer pending. One more millisecond
        // makes it due, because the scheduler also runs callbacks whose time equals the end of the
        // advance.
        var platform = new LocalGamePlatform(_loop, "device-1", InService) { CallbackDelay = TimeSpan.FromMilliseconds(200) };
        var answers = new List<(LaunchInformation?, PlatformError)>();

        platform.Initialize(Config, (launch, error) => answers.Add((launch, error)));
        _loop.Advance(199);
        Assert.Empty(answers);
        _loop.Advance(1);

        Assert.Equal([(InService, PlatformError.Success)], answers);
        Assert.True(platform.IsInitialized);
    }

    [Fact]
    public void Initialize_WithAnError_GivesNoLaunchInformation_AndSignInIsRefused()
    {
        var failure = new PlatformError(PlatformErrorCodes.UnregisteredVersion, "Unknown version.");
        var platform = new LocalGamePlatform(_loop, "device-1", InService) { InitializeError = failure };
        (LaunchInformation?, PlatformError)? answer = null;
        // Stays null until the callback runs, so a sign-in that never answered would fail the
        // comparison of codes instead of passing.
        PlatformError? signIn = null;

        platform.Initialize(Config, (launch, error) => answer = (launch, error));
        _loop.Advance(100);
        // Even a refused sign-in answers through its callback, which is why the loop has to move
        // again before the error can be read.
        platform.SignIn(AuthProviders.Guest, (_, error) => signIn = error);
        _loop.Advance(100);

        Assert.Equal((null, failure), answer);
        Assert.False(platform.IsInitialized);
        Assert.Equal(PlatformErrorCodes.NotInitialized, signIn?.Code);
    }

    /// <summary>
    /// The whole string is compared, so the application id given in Config must be absent, and
    /// adding, renaming or reordering a printed member breaks this test.
    /// </summary>
    [Fact]
    public void TheConfigurationsPrintedForm_LeavesTheApplicationIdOut() =>
        Assert.Equal("PlatformConfiguration { AppVersion = 1.0.0, DisplayLanguage = en, PopupsEnabled = True, StoreCode = GG, WebViewLogin = True }", Config.ToString());

    [Fact]
    public void GuestSignIn_KeepsOneUserIdPerDevice_UntilTheAccountIsWithdrawn()
    {
        // Three separate platform objects sign in. The first two share only the device id, so
        // equal user ids show that the id follows the device and not the platform instance.
        var first = SignedIn("device-1", out var firstToken);
        SignedIn("device-1", out var again);
        SignedIn("device-2", out var other);

        Assert.Equal(firstToken.UserId, again.UserId);
        Assert.NotEqual(firstToken.UserId, other.UserId);
        Assert.Equal(AuthProviders.Guest, firstToken.LastProvider);
        Assert.Equal([new AccountMapping(firstToken.UserId, AuthProviders.Guest)], firstToken.Mappings);

        first.Withdraw(_ => { });
        _loop.Advance(100);
        // After withdrawal the user id is an empty string, not null.
        Assert.Equal(string.Empty, first.UserId);
        first.SignIn(AuthProviders.Guest, (_, _) => { });
        _loop.Advance(100);
        // The same device gets a different user id after withdrawal, so the old account isn't
        // picked up again.
        Assert.NotEqual(firstToken.UserId, first.UserId);
    }

    [Theory]
    [InlineData(AuthProviders.Google, PlatformErrorCodes.ProviderSignInFailed)]
    [InlineData(AuthProviders.Facebook, PlatformErrorCodes.ProviderSignInFailed)]
    [InlineData(AuthProviders.AppleId, PlatformErrorCodes.ProviderSignInFailed)]
    [InlineData(AuthProviders.Guest, 0)]
    public void OnlyTheGuestProviderSignsIn(string provider, int code)
    {
        var platform = Initialized("device-1");
        // The guest row expects 0, the success code. A missing answer gives null here, which
        // doesn't equal 0, so silence can't pass for success.
        PlatformError? answer = null;

        platform.SignIn(provider, (_, error) => answer = error);
        _loop.Advance(100);

        Assert.Equal(code, answer?.Code);
    }

    [Fact]
    public void TheLastProvider_IsUsedAgain_AndWithNoneTheTokenIsInvalid()
    {
        var platform = Initialized("device-1");
        var codes = new List<int>();

        // Nobody has signed in yet, so there is no last provider to reuse and the answer is
        // InvalidToken.
        platform.SignInWithLastProvider((_, error) => codes.Add(error.Code));
        _loop.Advance(100);
        platform.SignIn(AuthProviders.Guest, (_, error) => codes.Add(error.Code));
        _loop.Advance(100);
        // A success without a token is recorded as -1, so the expected 0 proves both that the
        // error code is success and that a token came with it.
        platform.SignInWithLastProvider((token, error) => codes.Add(token is null ? -1 : error.Code));
        _loop.Advance(100);
        // Signing out also forgets the last provider, so the fourth attempt ends like the first.
        platform.SignOut(_ => { });
        _loop.Advance(100);
        platform.SignInWithLastProvider((_, error) => codes.Add(error.Code));
        _loop.Advance(100);

        Assert.Equal([PlatformErrorCodes.InvalidToken, 0, 0, PlatformErrorCodes.InvalidToken], codes);
    }

    [Fact]
    public void ScriptedErrors_AnswerTheNextSignIns_InOrder_ThenSignInSucceeds()
    {
        var platform = Initialized("device-1");
        // Each sign-in uses up one scripted error. The first two attempts get the timeout and the
        // connection error, and the third finds none left and succeeds.
        platform.FailNextSignIns(new PlatformError(PlatformErrorCodes.ServerTimeout, "Timeout."), new PlatformError(PlatformErrorCodes.ConnectionError, "No connection."));
        var codes = new List<int>();

        for (var i = 0; i < 3; i++)
        {
            platform.SignIn(AuthProviders.Guest, (_, error) => codes.Add(error.Code));
            _loop.Advance(100);
        }

        Assert.Equal([PlatformErrorCodes.ServerTimeout, PlatformErrorCodes.ConnectionError, 0], codes);
    }

    [Fact]
    public void ABannedUser_IsRefusedWithTheBanCode_AndTheBanInformationIsThere()
    {
        var platform = Initialized("device-1");
        var ban = new BanInformation("G1", "abuse", new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero), new DateTimeOffset(2026, 2, 1, 0, 0, 0, TimeSpan.Zero), "Banned.");
        // The ban is set after initialization and before sign-in, so it is the sign-in that gets
        // refused.
        platform.Ban = ban;
        (AuthToken?, PlatformError)? answer = null;

        platform.SignIn(AuthProviders.Guest, (token, error) => answer = (token, error));
        _loop.Advance(100);

        // This would also hold if no answer had come; the code check on the next line rules that
        // out.
        Assert.Null(answer?.Item1);
        Assert.Equal(PlatformErrorCodes.Banned, answer?.Item2.Code);
        Assert.Equal(ban, platform.GetBanInformation());
        Assert.Equal(string.Empty, platform.UserId);
    }

    [Fact]
    public void PlatformEvents_RaisedThroughTheHook_ArriveOnTheLoopAfterTheDelay()
    {
        // Events need no initialization: this platform raises them without Initialize having been
        // called.
        var platform = new LocalGamePlatform(_loop, "device-1", InService);
        var heard = new List<PlatformEvent>();
        platform.OnEvent += heard.Add;
        var kickout = new PlatformEvent(PlatformEvent.AppKickout);
        var heartbeat = new PlatformEvent(PlatformEvent.HeartbeatObserver, new PlatformObserverData(7, "heartbeat"));

        platform.RaiseEvent(kickout);
        platform.RaiseEvent(heartbeat);
        // Raising an event must not call the handlers directly; they run only when the loop moves.
        Assert.Empty(heard);
        _loop.Advance(50);

        // Both events fall due at the same moment, and the scheduler breaks such ties by posting
        // order, so they arrive in the order raised.
        Assert.Equal([kickout, heartbeat], heard);
    }

    [Fact]
    public void PushPagesNoticesAndAnalytics_AreKeptInTheJournal_AndClosingCallbacksArrive()
    {
        var platform = Initialized("device-1");
        var closed = new List<string>();
        PushAgreement? queried = null;

        // The requests are made without moving the loop between them, so one Advance delivers all
        // their answers. The query must still see the agreement registered just before it.
        platform.RegisterPush(new PushAgreement(true, false, false), _ => { });
        platform.QueryPush((agreement, _) => queried = agreement);
        platform.OpenWebView("https://terms.example/", () => closed.Add("web view"));
        platform.ShowImageNotices(() => closed.Add("notices"));
        platform.OpenCustomerService(() => closed.Add("customer service"));
        platform.SetAnalyticsUser(new AnalyticsUserData(3, "1", "G1"));
        platform.TrackAnalytics("start", new Dictionary<string, string> { ["a"] = "1" });
        _loop.Advance(100);

        Assert.Equal(new PushAgreement(true, false, false), queried);
        Assert.Equal(["web view", "notices", "customer service"], closed);
        // The journal follows the order of the calls and begins with the entry from the
        // Initialized helper. QueryPush leaves no entry, as it only reads.
        Assert.Equal(
            ["initialize 1.0.0", "register push True False False", "web view https://terms.example/", "image notices", "customer service", "analytics user 3 1 G1", "analytics start a=1"],
            platform.Journal);
    }

    [Fact]
    public void ThePriceList_ComesAfterInitialization()
    {
        var platform = Initialized("device-1");
        IReadOnlyList<StorePrice>? prices = null;

        platform.RequestPrices((list, _) => prices = list);
        _loop.Advance(100);

        // The products are compared in order, so moving one within the list fails as surely as
        // removing it.
        Assert.Equal(["gold_pack_1", "gold_pack_2", "bundle_build_1", "bundle_build_2", "bundle_hero_1", "day_pack_1", "subs_1", "vip_box_1", "vip_box_2", "vip_box_3"], prices!.Select(p => p.ProductId));
    }

    /// <summary>
    /// Gives a platform whose initialization has been answered, with the clock 100 ms further on.
    /// </summary>
    private LocalGamePlatform Initialized(string deviceId)
    {
        var platform = new LocalGamePlatform(_loop, deviceId, InService);
        platform.Initialize(Config, (_, _) => { });
        _loop.Advance(100);
        return platform;
    }

    /// <summary>
    /// The answer is caught in a local because a lambda can't capture an out parameter. A failed
    /// sign-in would leave the token null despite its non-nullable type.
    /// </summary>
    private LocalGamePlatform SignedIn(string deviceId, out AuthToken token)
    {
        var platform = Initialized(deviceId);
        AuthToken? answer = null;
        platform.SignIn(AuthProviders.Guest, (t, _) => answer = t);
        _loop.Advance(100);
        token = answer!;
        return platform;
    }
}
