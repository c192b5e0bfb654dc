using Engine.Timing;
using Varnis.Client;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Net;

public sealed class HubTests : IAsyncLifetime
{
    private Harness _harness = null!;

    private TestClient Client => _harness.Client.Enter();

    /// <summary>
    /// Null while the state sync has no hub component, so the waits match with a pattern that takes
    /// null as not yet connected.
    /// </summary>
    private MySignalR? Hub => Client.StateSync.GetComponent<MySignalR>();

    public async Task InitializeAsync() => _harness = await Harness.StartAsync();

    /// <summary>
    /// Names no client: the scene change goes to the entered instance, so a test calls
    /// Client.Enter() first.
    /// </summary>
    private static void EnterTheKingdom() => GameStateHelper.EndChangeScene(new KingdomScene());

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void EnteringTheKingdom_ConnectsTheHub_WhichSignsInWithTheMemberId()
    {
        Client.Enter();
        EnterTheKingdom();

        Assert.True(_harness.RunUntil(() => _harness.Server.Hub.Logins.Count == 1 && Hub is { Connected: true }));
        Assert.Equal("member-1", _harness.Server.Hub.Logins.Snapshot()[0].MemberId);
        Assert.Equal("/synchub", MySignalR.HubAddress(new Uri("ws://127.0.0.1:9/some/path")).AbsolutePath);
        Assert.DoesNotContain(_harness.ServerLog, line => line.Contains("member-1", StringComparison.Ordinal));
    }

    [Fact]
    public async Task APushedResynchronisation_ArrivesOnce_OnTheMainLoop()
    {
        Client.Enter();
        var testThread = Environment.CurrentManagedThreadId;
        // Keeps the thread id of each delivery, so one comparison with a single-element list
        // checks both the count and the thread.
        var heard = new List<int>();
        GameStateHelper.OnServerSyncRequired += () => heard.Add(Environment.CurrentManagedThreadId);
        Client.Enter();
        EnterTheKingdom();
        Assert.True(_harness.RunUntil(() => Hub is { Connected: true } && _harness.Server.Hub.Logins.Count == 1));

        await _harness.Server.Hub.PushSyncRequestAsync("whatever");

        Assert.True(_harness.RunUntil(() => heard.Count > 0));

        // A second delivery of the push would wait on the main loop beside the first: the next frames would run it.
        for (var frame = 0; frame < 10; frame++)
        {
            _harness.StepAll();
        }

        Assert.Equal([testThread], heard);
        Assert.Equal(1, Hub!.SyncRequestsHeard);
    }

    [Fact]
    public void ADestroyedHub_ClosesItsConnection_AndTriesNoMore()
    {
        Client.Enter();
        EnterTheKingdom();
        Assert.True(_harness.RunUntil(() => Hub is { Connected: true } && _harness.Server.Hub.OpenConnectionIds.Count == 1));
        // Taken before Destroy, because the Hub property looks the component up again at each use.
        var hub = Hub!;

        hub.Destroy();

        Assert.True(_harness.RunUntil(() => _harness.Server.Hub.OpenConnectionIds.Count == 0));
        // Six seconds is past the five-second retry interval, so a hub still trying would show a
        // second attempt here.
        _harness.StepAll(6f);
        Assert.Equal(1, hub.Attempts);
        Assert.Single(_harness.Server.Hub.Connections.Snapshot());
    }

    [Fact]
    public void ADroppedConnection_IsReplaced_FiveSecondsOfEngineTimeAfterTheLastAttempt()
    {
        Client.Enter();
        EnterTheKingdom();
        Assert.True(_harness.RunUntil(() => Hub is { Connected: true } && _harness.Server.Hub.Logins.Count == 1));
        // Uses up the retry interval beforehand, so the replacement is due as soon as the drop is
        // noticed.
        _harness.StepAll(5f);

        _harness.Server.Hub.Drop(_harness.Server.Hub.Connections.Snapshot()[0]);
        // Pumping lets the hub notice the drop without making the next attempt: Attempts stays 1
        // until the single step below makes it 2.
        Assert.True(_harness.PumpUntil(() => Hub is { Connected: false }));
        Assert.Equal(1, Hub!.Attempts);
        _harness.StepAll();

        Assert.Equal(2, Hub.Attempts);
        Assert.True(_harness.RunUntil(() => _harness.Server.Hub.Logins.Count == 2));
        Assert.Equal(["member-1", "member-1"], _harness.Server.Hub.Logins.Snapshot().Select(login => login.MemberId));
    }

    [Fact]
    public void AStartThatFails_IsTriedAgainOnlyEveryFiveSeconds()
    {
        // The attempts fall at about 0, 5.1 and 10.1 seconds, so a refusal of seven seconds fails
        // the first two and lets the third in.
        _harness.Server.Hub.RefuseConnectionsFor(TimeSpan.FromSeconds(7));
        Client.Enter();
        EnterTheKingdom();
        var log = new ClientLog(_harness.Client);
        _harness.StepAll();
        var firstAttempt = EngineTime.RealTimeSinceStartupAsDouble;
        Assert.True(_harness.RunUntil(() => log.Containing("MySignalR> ERROR : ").Count == 1));

        // The wait above may have used engine time, which is taken off: after 0.3 s the step is
        // 4.6 s. That stops at 4.9 s, just short of the retry, and the next 0.2 s crosses it.
        _harness.StepAll((float)(firstAttempt + 4.9 - EngineTime.RealTimeSinceStartupAsDouble));
        Assert.Equal(1, Hub!.Attempts);
        _harness.StepAll(0.2f);
        Assert.Equal(2, Hub.Attempts);
        Assert.True(_harness.RunUntil(() => log.Containing("MySignalR> ERROR : ").Count == 2));
        _harness.StepAll(5f);
        Assert.Equal(3, Hub.Attempts);

        Assert.True(_harness.RunUntil(() => Hub.Connected && _harness.Server.Hub.Logins.Count == 1));
        Assert.Equal(3, Hub.Attempts);
        log.Dispose();
    }
}
