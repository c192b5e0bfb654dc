/*
 * Plays the account commands for linking, unlinking, signing out and withdrawing against the local
 * game platform, and checks how each command ends, which message it shows and what is left of the
 * account. The constructor installs the platform, initializes it and signs in as a guest, so each
 * test starts with a user id and one mapping. A test scripts the failures of the next platform
 * calls, plays a command, hands it to Track and runs frames until one end is recorded in _ends.
 * Messages are then read from the windows in the registry.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Platform;

namespace Varnis.Client.Tests.App.Account;

public sealed class AccountCommandsTests : IDisposable
{
    private const int MaxFrames = 600;

    private readonly UiHost _ui = new("en-US");
    private readonly LocalGamePlatform _platform;
    private readonly CommandSystem _commands;
    private readonly List<string> _ends = [];

    public AccountCommandsTests()
    {
        _commands = CommandSystem.Instance!;
        _platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = TimeSpan.Zero };
        // Google is the only provider added, which is why the Facebook row in Links is turned down
        // without a scripted failure.
        _platform.AvailableProviders.Add(AuthProviders.Google);
        PlatformServices.GamePlatform = _platform;
        _platform.Initialize(new PlatformConfiguration("app", "1.0", "en", false, "local", false), static (_, _) => { });
        // The platform answers through the main loop, so frames must run before sign-in is asked
        // for, and again before the user id is there.
        Assert.True(_ui.Client.RunUntil(() => _platform.IsInitialized, MaxFrames));
        _platform.SignIn(AuthProviders.Guest, static (_, _) => { });
        Assert.True(_ui.Client.RunUntil(() => _platform.UserId.Length > 0, MaxFrames));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Columns are provider, scripted failure codes, end, notice, mappings left and calls made.
    /// Mappings count the guest's own, so a successful link gives 2. Two slow answers followed by a
    /// good one make 3 calls; four slow answers use up the first try and its three repeats, so 4
    /// calls end in a cancel without a notice. Other codes are not tried again.
    /// </summary>
    public static TheoryData<string, int[], string, string?, int, int> Links => new()
    {
        { AuthProviders.Google, [], "ok", "$str_ui_account_sync_complete", 2, 1 },
        { AuthProviders.Facebook, [], "cancel", "[Signing in with facebook is not available offline.] (3201)", 1, 1 },
        { AuthProviders.Google, [PlatformErrorCodes.Banned], "cancel", "$str_ui_add_mapping_alert1", 1, 1 },
        { AuthProviders.Google, [PlatformErrorCodes.LinkedToAnotherMember], "cancel", "$str_ui_add_mapping_alert2", 1, 1 },
        { AuthProviders.Google, [PlatformErrorCodes.ConnectionError, PlatformErrorCodes.ServerTimeout], "ok", "$str_ui_account_sync_complete", 2, 3 },
        { AuthProviders.Google, [110, 110, 110, 110], "cancel", null, 1, 4 },
        { AuthProviders.Google, [9999], "cancel", "[scripted] (9999)", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Linking_EndsAsThePlatformAnswers_SlowConnectionsTriedThreeTimesMore(string provider, int[] failures, string end, string? notice, int mappings, int attempts)
    {
        // One failure is used up per account call, in order; when the list is empty the platform
        // answers normally.
        _platform.FailNextAccountCalls([.. failures.Select(static code => new PlatformError(code, "scripted"))]);

        Track(_commands.Play<AccountAdd>(provider));

        Assert.True(_ui.Client.RunUntil(() => _ends.Count == 1, MaxFrames));
        Assert.Equal([end], _ends);
        Assert.Equal(notice is null ? [] : [Localized(notice)], Shown<NoticeMessage>());
        Assert.Equal(mappings, _platform.Mappings.Count);
        // The journal has a line for each call that reached the platform, so it counts the repeats
        // that the single end hides.
        Assert.Equal(attempts, _platform.Journal.Count(static line => line.StartsWith("add mapping", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last column is the mappings left of the two present at the start, guest and Google. The
    /// guest mapping cannot be removed, and a failure leaves both in place.
    /// </summary>
    public static TheoryData<string, int[], string, string?, int> Unlinks => new()
    {
        { AuthProviders.Google, [], "ok", null, 1 },
        { AuthProviders.Guest, [], "cancel", "$str_ui_account_alert3", 2 },
        { AuthProviders.Google, [PlatformErrorCodes.ConnectionError], "cancel", "SOCKET ERROR", 2 },
        { AuthProviders.Google, [9999], "cancel", "[scripted] (9999)", 2 },
    };

    [Theory]
    [MemberData(nameof(Unlinks))]
    public void Unlinking_EndsAsThePlatformAnswers(string provider, int[] failures, string end, string? warning, int mappings)
    {
        // Linked before the failures are scripted, or this set-up call would use up the first of
        // them.
        _platform.AddMapping(AuthProviders.Google, static (_, _) => { });
        Assert.True(_ui.Client.RunUntil(() => _platform.Mappings.Count == 2, MaxFrames));
        _platform.FailNextAccountCalls([.. failures.Select(static code => new PlatformError(code, "scripted"))]);

        Track(_commands.Play<AccountRemove>(provider));

        Assert.True(_ui.Client.RunUntil(() => _ends.Count == 1, MaxFrames));
        Assert.Equal([end], _ends);
        Assert.Equal(warning is null ? [] : [Localized(warning)], Shown<WarningMessage>());
        Assert.Equal(mappings, _platform.Mappings.Count);
    }

    /// <summary>
    /// With alert off, a failed call still ends in "ok" and shows nothing, though the player stays
    /// signed in. With alert on, the same failure cancels and warns.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, "ok", null)]
    [InlineData(false, true, true, "cancel", "SOCKET ERROR")]
    [InlineData(false, false, true, "ok", null)]
    [InlineData(true, true, false, "ok", null)]
    [InlineData(true, true, true, "cancel", "SOCKET ERROR")]
    [InlineData(true, false, true, "ok", null)]
    public void SigningOutAndWithdrawing_TellAFailureOnlyWhenAsked(bool withdraw, bool alert, bool fails, string end, string? warning)
    {
        if (fails)
        {
            _platform.FailNextAccountCalls(new PlatformError(PlatformErrorCodes.ConnectionError, "scripted"));
        }

        Track(withdraw ? _commands.Play<AccountWithdraw>(alert) : _commands.Play<AccountUnauthorize>(alert));

        Assert.True(_ui.Client.RunUntil(() => _ends.Count == 1, MaxFrames));
        Assert.Equal([end], _ends);
        Assert.Equal(warning is null ? [] : [warning], Shown<WarningMessage>());
        // The user id is gone only if the platform call worked, whatever end the command reported.
        Assert.Equal(fails, _platform.UserId.Length > 0);
    }

    private static string Localized(string text) => LocaleStringSystem.Text(text);

    private List<string> Shown<T>()
        where T : UiBehaviour =>
        _ui.Registry.All.OfType<T>().Select(static window => window.Find<TextLabel>("sys_text")!.Text).ToList();

    /// <summary>
    /// The handlers are attached after Play has returned, which works because the platform's answer
    /// needs a later frame. A null command means that Play did not start one.
    /// </summary>
    private void Track(Command? command)
    {
        Assert.NotNull(command);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
    }
}
