using Engine.Hosting;
using Engine.Timing;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.App;

/// <summary>The ways a start can fail, each from the root object's start, against the stand-ins.</summary>
public sealed class BootFailureTests : IAsyncLifetime
{
    // The server's clock stands where the test puts it, so a time left the game shows moves only with the game's own
    // frames, never with how busy the machine is.
    private readonly ManualTimeProvider _serverClock = new(HeadlessHost.DefaultDeviceStart);
    private BootedGame _game = null!;

    private static UiSystem Windows => UiSystem.Instance!;

    // A second kingdom, so that a kingdom transfer has somewhere to go.
    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync(new StandInServerOptions { OtherKingdoms = 1, TimeProvider = _serverClock });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void NoLaunchInformation_ShowsTheQuitMessage_AndConfirmingQuits()
    {
        _game.Platform.InitializeError = new PlatformError(9001, "NO LAUNCH INFORMATION");
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>()));
        Assert.Equal("PLATFORM SDK INITIALIZATION : [NO LAUNCH INFORMATION] (9001)", UiParameterContainer.LocaleStringKey);
        Assert.Null(SceneSystem.Instance!.Current);

        Windows.Ok<WarningMessage>();
        Assert.True(_game.RunUntil(() => _game.Host.HasQuit));
    }

    [Fact]
    public void AnUnregisteredVersion_IsTriedOnceMore_ThenEndsInTheQuitMessage()
    {
        _game.Platform.InitializeError = new PlatformError(PlatformErrorCodes.UnregisteredVersion, "VERSION NOT REGISTERED");
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>()));
        Assert.Equal("PLATFORM SDK INITIALIZATION : [VERSION NOT REGISTERED] (2004)", UiParameterContainer.LocaleStringKey);

        // The headless host's version holds no "-": the second try sends it unchanged.
        Assert.Equal(["initialize 0.0.0", "initialize 0.0.0"], _game.Platform.Journal.Where(line => line.StartsWith("initialize", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(300, "SUCCESS BUT : UPDATE REQUIRED (300)")]
    [InlineData(500, "SUCCESS BUT : UPDATE REQUIRED (500)")]
    public void ALaunchStatusThatForbidsPlay_ShowsTheQuitMessage_AndNeverEntersTheTitle(int status, string message)
    {
        _game.Platform.Launch = _game.Platform.Launch with { StatusCode = status, StatusMessage = "UPDATE REQUIRED" };
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>()));
        Assert.Equal(message, UiParameterContainer.LocaleStringKey);
        _game.RunFrames(120);
        Assert.Null(SceneSystem.Instance!.Current);
    }

    [Fact]
    public void TheServiceUnderInspection_QuitsAtOnce()
    {
        _game.Platform.Launch = _game.Platform.Launch with { StatusCode = 303, StatusMessage = "INSPECTION" };
        _game.Start();

        Assert.True(_game.RunUntil(() => _game.Host.HasQuit));
    }

    [Fact]
    public void AKickOutEvent_InTheCity_Quits()
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));

        _game.Platform.RaiseEvent(new PlatformEvent(PlatformEvent.AppKickout));

        Assert.True(_game.RunUntil(() => _game.Host.HasQuit));
    }

    [Fact]
    public void ABanAtSignIn_ShowsTheBanInformation_AndTheSecondTitleOffersTheAccountButtons()
    {
        _game.Platform.Ban = new BanInformation("banned", "cheating", DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(7), "BANNED");
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<BanInfoPopup>()));
        Assert.Equal("BANNED", UiParameterContainer.BanInfo?.Message);
        Assert.True(_game.RunUntil(() => Windows.All.OfType<GameTitleSecond>().FirstOrDefault() is { IsOpen: true } title && title.Find(GameTitleSecond.AccountButtons) is { ActiveSelf: true }));
        Assert.Equal(2, SignIns());
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), r => r.PacketName == "Login");
    }

    /// <summary>
    /// Network errors are retried a second apart and token errors at once, three times in all; past that a network
    /// error quits, a token error or any other error cancels and the second title signs in again.
    /// </summary>
    [Theory]
    [InlineData(PlatformErrorCodes.ConnectionError, 3, 4, "city")]
    [InlineData(PlatformErrorCodes.ServerTimeout, 4, 4, "quit message")]
    [InlineData(PlatformErrorCodes.InvalidToken, 3, 4, "city")]
    [InlineData(PlatformErrorCodes.InvalidToken, 4, 5, "city")]
    [InlineData(9999, 1, 2, "city")]
    public void SignInErrors_AreRetriedUpToTheirCount(int code, int failures, int signIns, string outcome)
    {
        _game.Platform.FailNextSignIns([.. Enumerable.Repeat(new PlatformError(code, "SIGN IN FAILED"), failures)]);
        _game.Start();

        if (outcome == "city")
        {
            Assert.True(_game.RunUntil(() => _game.InCity));
        }
        else
        {
            Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>() && UiParameterContainer.LocaleStringKey == AccountAuthorize.FailedKey));
        }

        Assert.Equal(signIns, SignIns());
    }

    [Fact]
    public void ADownloadFailure_ShowsTheQuitMessage_AndBuildsNoData()
    {
        _game.Download.FailNextWith(new DownloadResult(DownloadResult.Failed, "DISK FULL"));
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>()));
        Assert.Equal("DISK FULL", UiParameterContainer.LocaleStringKey);
        Assert.Empty(_game.Lines("DataBuilder> START."));
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), r => r.PacketName == "Login");
    }

    [Fact]
    public void AMaintenanceDuringTheKingdomBuild_LeadsToTheSecondTitle_WithTheTimeLeft()
    {
        _game.Server.Script.Enqueue<FirstGameData>(ScriptedReply.Maintenance(TimeSpan.FromMinutes(10)));
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<GameTitleSecond>() && Windows.IsVisible<OkMessage>()));
        // Ten minutes after the server's still clock, less the game's frames since its sign-in (well under a minute).
        Assert.Equal("$현재 점검 중 : 09:59", UiParameterContainer.LocaleStringKey);
        Assert.False(_game.InCity);

        // A told reason waits for the player: the title does not sign in again by itself.
        var frames = 0;
        _game.RunUntil(() => ++frames > 120);
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.PacketName == "Login");
        Assert.Single(_game.Lines("AccountAuthorize:Command> START."));
    }

    /// <summary>A failed step, or a success that leaves the step where it was, is sent again until the hundredth failure.</summary>
    [Theory]
    [InlineData("failed")]
    [InlineData("not advanced")]
    public void InitializationFailures_UpToTheLimit_LeadToTheSecondTitle(string reply)
    {
        _game.Server.Script.Always<UserInitializeStep2>(reply == "failed" ? ScriptedReply.Packet(new NoReply { Error = true }) : ScriptedReply.Empty());
        _game.Start();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<GameTitleSecond>() && Windows.IsVisible<OkMessage>()));
        Assert.Equal(AccountAuthorize.FailedKey, UiParameterContainer.LocaleStringKey);
        Assert.Equal(Client.UserInitialize.__MaxCount, _game.Server.Requests.Snapshot().Count(r => r.PacketName == "UserInitializeStep2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKingdomTransfer_RestartsThroughTheSecondLogin_OrWhenAskedToRetryTellsThePlayerAndWaits(bool retry)
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));
        if (retry)
        {
            _game.Server.Script.Enqueue<KingdomMigration>(ScriptedReply.Retry(RetryReasonType.AllianceMemberNotExist));
        }

        Assert.True(_game.RunUntil(() => My.User!.KingdomCenter.All.Count == 2));
        var command = CommandSystem.Instance!.Play<KingdomTransferUpdate>(My.User!.KingdomCenter.All.Single(k => k != My.Kingdom))!;

        if (retry)
        {
            Assert.True(_game.RunUntil(() => Windows.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey == KingdomTransferUpdate.RetryKey));
            Assert.True(command.Alive);
            Assert.True(_game.InCity);
        }
        else
        {
            Assert.True(_game.RunUntil(() => SceneSystem.Instance!.Current is LoginSecondScene));
            Assert.True(GameStateHelper.TempTutorialComplete);
        }
    }

    private int SignIns() => _game.Platform.Journal.Count(line => line.StartsWith("sign in", StringComparison.Ordinal));
}
