/*
 * Runs NetworkChecker inside a ClientHost and checks how it reacts to losing and regaining the
 * connection. Tests set reachability through _host.Facts, let host time pass, then read three
 * results: the checker's Ok flag, Enabled on the NetworkSystem channel, and the window calls kept
 * by RecordingWindows. The constructor installs the recorder and the channel first, so both are in
 * place before a test adds its checker.
 */
using Engine.Device;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Net.Watchers;

public sealed class NetworkCheckerTests : IDisposable
{
    private readonly ClientHost _host = new();
    private readonly RecordingWindows _windows = new();
    private readonly NetworkSystem _channel;

    public NetworkCheckerTests()
    {
        ClientWindows.Current = _windows;
        _channel = ClientHost.Add<NetworkSystem>("NetworkSystem");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnOnlineDevice_IsOk_AfterTheFirstCheck()
    {
        var checker = ClientHost.Add<NetworkChecker>("NetworkChecker");
        Assert.False(checker.Ok);

        Assert.True(_host.RunUntil(() => checker.Ok, 5));

        Assert.Empty(_windows.Calls);
    }

    [Fact]
    public void BackWithinFiveSeconds_TheChannelIsOnAgain_AndTheWaitingMessageClosed()
    {
        _host.Facts.InternetReachability = InternetReachability.NotReachable;
        var checker = ClientHost.Add<NetworkChecker>("NetworkChecker");
        _host.Host.StepFrames(3);
        Assert.False(_channel.Enabled);
        Assert.Equal(["waiting $str_embed_internet_connecting_msg"], _windows.Calls);

        // Three frames and 4 seconds stay inside the five-second limit, so the return of the
        // network still counts and no quit window appears.
        _host.Host.RunFor(4f);
        _host.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _host.Host.StepFrames(2);

        Assert.True(checker.Ok);
        Assert.True(_channel.Enabled);
        Assert.Equal(["waiting $str_embed_internet_connecting_msg", "waiting closed"], _windows.Calls);
    }

    [Fact]
    public void OfflineForMoreThanFiveSeconds_AsksToQuit_AndStopsChecking()
    {
        _host.Facts.InternetReachability = InternetReachability.NotReachable;
        var checker = ClientHost.Add<NetworkChecker>("NetworkChecker");

        // 5.5 seconds offline passes the limit. The network then returns and 12 more seconds go
        // by, more than two check intervals, so an unchanged Ok shows that checking has ended and
        // is not just waiting.
        _host.Host.RunFor(5.5f);
        _host.Facts.InternetReachability = InternetReachability.ViaLocalNetwork;
        _host.Host.RunFor(12f);

        Assert.False(checker.Ok);
        Assert.False(_channel.Enabled);
        Assert.Equal(
            ["waiting $str_embed_internet_connecting_msg", "waiting closed", "quit $str_embed_internet_connection_instability_msg"],
            _windows.Calls);
    }

    [Fact]
    public void AnOkDevice_IsCheckedAgainAboutEveryFiveSeconds()
    {
        var checker = ClientHost.Add<NetworkChecker>("NetworkChecker");
        Assert.True(_host.RunUntil(() => checker.Ok, 5));

        _host.Facts.InternetReachability = InternetReachability.NotReachable;
        // The device is already offline here, yet Ok holds at 4.5 seconds because the next check
        // is not due. One more second makes 5.5, and the loss is seen.
        _host.Host.RunFor(4.5f);
        Assert.True(checker.Ok);
        _host.Host.RunFor(1f);

        Assert.False(checker.Ok);
        Assert.False(_channel.Enabled);
    }
}
