using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net.Hub;

using Login = Varnis.Packets.Login;

public sealed class StateSyncSystemTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly StateSyncSystem _sync;

    public StateSyncSystemTests()
    {
        ClientHost.Add<LoginInfoSystem>("LoginInfoSystem");
        _sync = ClientHost.Add<StateSyncSystem>("StateSyncSystem");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEmptyQueue_HandlesNothing()
    {
        Assert.Equal(0, _sync.HandlePackets());
        Assert.Null(_sync.GetReceivedPackets());
    }

    [Fact]
    public void QueuedReplies_AreHandledInArrivalOrder_FailedOnesNot()
    {
        _sync.Receive(this, new Login(), SignIn(3));
        _sync.Receive(this, new Login(), SignIn(4));
        _sync.Receive(this, null, new PingReply());
        var failed = SignIn(9);
        failed.Error = true;
        _sync.Receive(this, new Login(), failed);

        Assert.Equal(4, _sync.HandlePackets());

        Assert.Equal("4", Configuration.KingdomNumber);
        Assert.Equal(0, _sync.HandlePackets());
    }

    [Fact]
    public void TheHub_IsAddedAtTheFirstStartOfAPlayRun_AndOnlyOnce()
    {
        _host.Host.Step();
        Assert.Null(_sync.GetComponent<MySignalR>());

        GameStateHelper.EndChangeScene(new KingdomScene());
        GameStateHelper.Reset();
        GameStateHelper.Restart();
        GameStateHelper.EndChangeScene(new KingdomScene());

        Assert.Single(_sync.SceneObject.GetComponents<MySignalR>());
    }

    [Fact]
    public void ASecondService_RemovesItsOwnObject()
    {
        var second = ClientHost.Add<StateSyncSystem>("StateSyncSystem 2");
        _host.Host.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(_sync, StateSyncSystem.Instance);
    }

    private static Packets.LoginReply SignIn(int kingdom) =>
        new() { LoginInfoDataRecords = [new LoginInfoDataRecord { KingdomNumber = kingdom, BaseTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) }] };
}
