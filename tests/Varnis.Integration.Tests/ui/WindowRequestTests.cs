/*
 * Checks what a window or row hears of the requests it sends, and when the busy indicator and the
 * failure notice show. The harness gives a client and a scripted server, and WindowLayer adds the
 * window registry. A test queues the replies it wants, opens a window, sends, and runs until the
 * window's journal has an entry. The window and row classes at the end keep those journals, whose
 * entries show both what was heard and in which order.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI;

/// <summary>
/// Each test has its own harness and registry, so queued replies and recorded requests don't carry
/// over to another test.
/// </summary>
public sealed class WindowRequestTests : IAsyncLifetime
{
    private Harness _harness = null!;
    private UiSystem _registry = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        // The client is entered before the registry is made, so that the registry belongs to this
        // client.
        _harness.Client.Enter();
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    /// <summary>The client's registry, with the client's instance entered for the test's flow.</summary>
    private UiSystem Registry
    {
        get
        {
            _harness.Client.Enter();
            return _registry;
        }
    }

    [Fact]
    public void AnAwaitedRequest_ShowsTheBusyIndicatorUntilItsReply_ThenTheWindowHearsTheSuccess()
    {
        var window = Registry.Open<RequestWindow>()!;

        window.SendAndWait(new Ping());

        // Checked before anything is run: the indicator has to be up as soon as SendAndWait
        // returns.
        Assert.True(Registry.IsVisible<Throbber>());
        Assert.True(_harness.RunUntil(() => window.Journal.Count > 0));
        // The order matters: the window hears the outcome first and is updated after it.
        Assert.Equal(["succeeded Ping", "update"], window.Journal);
        Assert.False(Registry.IsVisible<Throbber>());
    }

    [Fact]
    public void AFailedReply_TakesTheBusyIndicatorDown_TellsTheWindow_AndShowsTheFailureNotice()
    {
        // Replies are queued before the request is sent, so that the server has this one ready
        // when the ping arrives.
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply { Error = true }));
        var window = Registry.Open<RequestWindow>()!;

        window.SendAndWait(new Ping());

        Assert.True(_harness.RunUntil(() => window.Journal.Count > 0));
        // A failure is written down with the reply's type and a success with the request's, hence
        // PingReply here and Ping above.
        Assert.Equal(["failed PingReply", "update"], window.Journal);
        Assert.False(Registry.IsVisible<Throbber>());
        Assert.True(Registry.IsVisible<NoticeMessage>());
        Assert.Equal("$str_ui_common_request_failed", UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void ARetryReply_IsAFailureWithoutTheNotice()
    {
        // Differs from the failed reply above only in Retry, so the missing notice is down to that
        // flag.
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply { Error = true, Retry = true }));
        var window = Registry.Open<RequestWindow>()!;

        window.SendAndWait(new Ping());

        Assert.True(_harness.RunUntil(() => window.Journal.Count > 0));
        Assert.Equal(["failed PingReply", "update"], window.Journal);
        Assert.False(Registry.IsVisible<NoticeMessage>());
    }

    [Fact]
    public void AReplyToAnotherWindowsRequest_LeavesTheBusyIndicatorUpForTheWindowStillWaiting()
    {
        var hold = new ReplyHold();
        // Replies are used in the order they are queued: the first window's ping is answered and
        // the second's is held, so the sends below must keep that order.
        _harness.Server.Script.Enqueue<Ping>(ScriptedReply.Packet(new PingReply()), ScriptedReply.Held(hold));
        var first = Registry.Open<RequestWindow>()!;
        var second = Registry.Open<OtherRequestWindow>()!;

        first.SendAndWait(new Ping());
        second.SendAndWait(new Ping());
        Assert.True(_harness.RunUntil(() => first.Journal.Count > 0));

        Assert.Empty(second.Journal);
        Assert.True(Registry.IsVisible<Throbber>());
        // Two requests raised the indicator's count to 2 and one reply lowered it to 1; it goes
        // down only at 0.
        Assert.Equal(1, Registry.All.OfType<Throbber>().Single().Count);

        hold.Release();
        Assert.True(_harness.RunUntil(() => second.Journal.Count > 0));
        Assert.False(Registry.IsVisible<Throbber>());
    }

    // A row hears its reply while its object is active under the registry's root; an inactive row or one elsewhere
    // keeps its request unanswered. Rows that sent nothing are not asked.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ARowHearsTheReplyToItsRequest_OnlyWhileActiveUnderTheRegistry(bool underTheRegistry, bool active, bool heard)
    {
        var window = Registry.Open<RequestWindow>()!;
        // Without a parent the row lies outside the registry's root.
        var row = new Engine.Objects.SceneObject("row", underTheRegistry ? window.SceneObject : null).AddComponent<RequestRow>();
        var quiet = new Engine.Objects.SceneObject("quiet row", window.SceneObject).AddComponent<RequestRow>();

        // Sent while the row is still active, so the inactive case tests the hearing of the reply
        // and not the sending.
        row.Send(new Ping());
        row.SceneObject.SetActive(active);
        // A row that must hear nothing gives nothing to wait for. The window's request, sent after
        // the row's, serves as the signal, and two more frames leave room for a late reply.
        window.SendAndWait(new Ping());
        Assert.True(_harness.RunUntil(() => window.Journal.Count > 0));
        _harness.Client.Enter();
        _harness.Client.Host.StepFrames(2);

        Assert.Equal(heard ? ["succeeded Ping"] : [], row.Journal);
        // This row is active and in the right place but sent nothing, so the replies to others
        // must not reach it.
        Assert.Empty(quiet.Journal);
    }

    [Fact]
    public void SendingAgainBeforeTheReply_SendsNothing_AfterTheReplyItSends()
    {
        var window = Registry.Open<RequestWindow>()!;

        window.Send(new Ping());
        // The first ping is still unanswered, so this one must be dropped.
        window.Send(new Ping());
        Assert.True(_harness.RunUntil(() => window.Journal.Count > 0));
        window.Send(new Ping());
        Assert.True(_harness.RunUntil(() => window.Journal.Count > 2));

        // Three sends make two requests: the first goes out, the second is dropped and the third
        // goes out after the reply.
        Assert.Equal(2, _harness.Server.Requests.Snapshot().Count(r => r.PacketName == nameof(Ping)));
    }
}

/// <summary>A window that writes down what it hears of its requests.</summary>
[UiLayer(UiLayers.Popup)]
public class RequestWindow : WholeGameUiBehaviour
{
    public List<string> Journal { get; } = [];

    protected override void OnInitialize()
    {
        OnRequestSucceeded += request => Journal.Add("succeeded " + request?.GetType().Name);
        OnRequestFailed += reply => Journal.Add("failed " + reply.GetType().Name);
        OnUpdate += () =>
        {
            // Updates before the first outcome are not written down, so an entry in the journal
            // means that a reply was heard.
            if (Journal.Count > 0)
            {
                Journal.Add("update");
            }
        };
    }
}

/// <summary>
/// A second type with the same journal, so that a test can tell apart two windows waiting at once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class OtherRequestWindow : RequestWindow;

/// <summary>A row that writes down what it hears of its requests.</summary>
public sealed class RequestRow : SubUiBehaviour
{
    /// <summary>
    /// Listens from its construction, so before any send. Updates are not written down, so a row's
    /// journal holds outcomes only.
    /// </summary>
    public RequestRow()
    {
        OnRequestSucceeded += request => Journal.Add("succeeded " + request?.GetType().Name);
        OnRequestFailed += reply => Journal.Add("failed " + reply.GetType().Name);
    }

    public List<string> Journal { get; } = [];
}
