/*
 * Plays UserProfileOpener in a started client with real windows, against a loopback server, and
 * checks which window the player ends up with. The local player gets LordProfile without a
 * request; a stranger is asked for first, then shown in LordInfoElse if the reply brought the
 * record, or replaced by a notice if it did not. Play waits for the command to end and runs two
 * more frames, after which Shown looks for the window.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Commands;

public sealed class UserProfileOpenerTests : IDisposable
{
    private const long Me = 1001;
    private const long Stranger = 2002;

    private readonly ClientHost _client = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly List<string> _ends = [];

    public UserProfileOpenerTests()
    {
        // Without the keep-alive, whose pings would cross the requests counted here.
        _client.Start(StartUpLayer.Windows, typeof(ImageLoader), typeof(Behaviours.Pinger));
        // Set before a command is played, so that its requests reach the loopback server.
        UrlBuilder.GameServer = _server.BaseAddress;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester" }]);
        My.SetComplete(Me);
    }

    public void Dispose()
    {
        _server.Dispose();
        _client.Dispose();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Gives null both for a window that does not exist and for one that exists but is hidden, so a
    /// closed window counts as not shown even if the system still lists it.
    /// </summary>
    private static T? Shown<T>()
        where T : UiBehaviour => UiSystem.Instance!.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy);

    private void Play(params object?[] args)
    {
        var command = CommandSystem.Instance!.Play<UserProfileOpener>(args)!;
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        // Bounded in frames, not in seconds of a loaded machine: the command's own time-out is in the game's time.
        Assert.True(ReplyWait.RunUntil(_client.Host, () => _ends.Count == 1, 600), "requests: " + string.Join(", ", _server.Requests.Select(static request => request.Path)));
        // The command's end and the change of windows need not fall in the same frame, so the
        // tests look only after two more.
        _client.Host.Step();
        _client.Host.Step();
    }

    [Fact]
    public void TheLocalPlayer_GetsTheOwnProfile_WithoutAsking()
    {
        Play(Me);

        Assert.NotNull(Shown<LordProfile>());
        Assert.Null(Shown<LordInfoElse>());
        // The keep-alive may ping meanwhile; no profile is asked for.
        Assert.DoesNotContain(_server.Requests, request => request.Packet is UserProfileInfomation);
    }

    [Fact]
    public void APlayerNeverSeen_IsAskedFor_AndShownOnceTheReplyBringsThem()
    {
        _server.Respond(_ => LoopbackReply.Of(new MyGameDataReply { UserDataRecords = [new UserDataRecord { InstanceId = Stranger, NickName = "<i>Wolf</i>", Motto = "Howl" }] }));

        Play(Stranger);

        Assert.Equal(["ok"], _ends);
        Assert.Equal([Stranger], Assert.Single(_server.Requests.Select(request => request.Packet).OfType<UserProfileInfomation>()).UserInstanceIds!);
        var shown = Shown<LordInfoElse>();
        Assert.Equal(Stranger, shown!.Shown!.Record.InstanceId);
        // Each "<" of the name reaches the label as &lt; while ">" stays, so the tags appear as
        // text and do not turn the name italic.
        Assert.Equal("&lt;i>Wolf&lt;/i>", shown.Find<TextLabel>(LordInfoElse.NameText)!.Text);
    }

    [Fact]
    public void APlayerStillUnknownAfterTheReply_ShowsTheDelayNotice_AndNoWindow()
    {
        // The request succeeds but brings no user, which is a different case from a refused
        // request.
        _server.Respond(_ => LoopbackReply.Of(new MyGameDataReply()));

        Play(Stranger);

        Assert.Null(Shown<LordInfoElse>());
        Assert.NotNull(Shown<NoticeMessage>());
    }

    /// <summary>
    /// An alliance id of 0 stands for a player without an alliance; that row ends once the button
    /// is known to be hidden.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(60L)]
    public void TheAllianceButton_ShowsForAPlayerInAnAlliance_AndOpensItsInformationInPlaceOfTheProfile(long alliance)
    {
        _server.Respond(_ => LoopbackReply.Of(new MyGameDataReply
        {
            UserDataRecords = [new UserDataRecord { InstanceId = Stranger, NickName = "Wolf", AllianceInstanceId = alliance }],
            AllianceDataRecords = alliance == 0 ? [] : [new AllianceDataRecord { AllianceInstanceId = alliance, LeaderUserInstanceId = Stranger, Code = "WO", Name = "Pack" }],
        }));

        Play(Stranger);
        var shown = Shown<LordInfoElse>()!;
        Assert.Equal(alliance != 0, shown.IsActive<RectTransform>(LordInfoElse.AllianceButton));
        if (alliance == 0)
        {
            return;
        }

        shown.Find<Engine.UI.Controls.Button>(LordInfoElse.AllianceButton)!.OnClick.Invoke();
        _client.Host.Step();
        _client.Host.Step();

        // The id is read from UiParameterContainer, and only when the alliance window is shown and
        // has its name label. Otherwise null is compared with 60 and the test fails.
        Assert.Equal(alliance, Shown<AllianceInfoElse>()?.Find<TextLabel>(AllianceInfoElse.NameText) is not null ? UiParameterContainer.Alliance?.Record.AllianceInstanceId : null);
        Assert.Null(Shown<LordInfoElse>());
    }
}
