using Microsoft.AspNetCore.SignalR.Client;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Net.Hub;

public sealed class MySignalRTests : IDisposable
{
    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("wss://state.example.net/", "wss://state.example.net/synchub")]
    [InlineData("ws://127.0.0.1:5123/", "ws://127.0.0.1:5123/synchub")]
    [InlineData("wss://state.example.net:8443/some/path/", "wss://state.example.net:8443/synchub")]
    public void TheHubAddress_IsTheStateServersWithTheHubPath(string stateServer, string expected) =>
        Assert.Equal(expected, MySignalR.HubAddress(new Uri(stateServer)).AbsoluteUri);

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(1000)]
    public void TheRetryDelay_IsFiveSecondsForEveryAttempt(long previousRetries)
    {
        var hub = ClientHost.Add<MySignalR>("Hub");

        var context = new RetryContext { PreviousRetryCount = previousRetries };

        Assert.Equal(TimeSpan.FromSeconds(5), hub.GetNextRetryDelay(context));
        Assert.Equal(TimeSpan.FromSeconds(5), ((IRetryPolicy)hub).NextRetryDelay(context));
    }

    [Fact]
    public void WithoutAStateServer_ItLogsAndTriesAgainFiveSecondsLater()
    {
        using var log = new EngineLogLines();
        ClientHost.Add<Log>("Log");
        var hub = ClientHost.Add<MySignalR>("Hub");
        _host.Host.Step();
        Assert.Equal(1, hub.Attempts);
        Assert.Single(log.Containing("MySignalR> ERROR : no state server address is set"));

        _host.Host.RunFor(4.9f);
        Assert.Equal(1, hub.Attempts);
        _host.Host.RunFor(0.2f);

        Assert.Equal(2, hub.Attempts);
    }

    [Fact]
    public void AServerRequest_AsksForTheChangedRecords_WhateverItsArgument()
    {
        var hub = ClientHost.Add<MySignalR>("Hub");
        var asked = 0;
        GameStateHelper.OnServerSyncRequired += () => asked++;

        hub.SyncRequestReply("a");
        hub.SyncRequestReply(string.Empty);

        Assert.Equal(2, asked);
    }
}
