/*
 * Checks that several clients can live in one process without sharing services or state, although
 * the game reaches them through static members. Creating a ClientHost, stepping it or entering its
 * instance makes it the current one, and the static members then answer for that client. The tests
 * change state under the first client, create a second, and switch back to see that nothing leaked
 * in either direction.
 */
using System.Numerics;
using Core;
using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Shared;

namespace Varnis.Client.Tests.Services;

public sealed class ServicesPerInstanceTests
{
    [Fact]
    public void TwoClientsInOneProcess_SteppedInTurn_EachKeepTheirOwnServicesAndState()
    {
        using var first = new ClientHost();
        var firstData = ClientHost.Add<DataManager>("DataManager");
        Log firstLog;
        var firstScrolls = new List<float>();
        InputStateMachine.OnScroll += data => firstScrolls.Add(data.ScrollDelta.Y);
        // The release file exists only within this block. The flavour is read while it is there
        // and is kept by the first client, so it still counts as release further down, whereas the
        // second client never sees the file.
        using (new FixtureResources().With("client_version", "release"))
        {
            // The reporter's set-up already asks the flavour, for the platform's keys.
            firstLog = ClientHost.Add<Log>("Log");
            Assert.True(Configuration.ReleaseVersion);
        }

        // The default of the first read is remembered: the later read under this client passes 3
        // and still gets 7, while the second client, asking first with 3, gets 3.
        Assert.Equal(7, MyPlayerPrefs.GetInt("Volume", 7));
        TimeHelper.SetServerTime(DeviceClock.UtcNow.AddSeconds(90));

        using var second = new ClientHost();
        var secondData = ClientHost.Add<DataManager>("DataManager");
        var secondLog = ClientHost.Add<Log>("Log");

        first.Host.Step();
        second.Host.Step();

        Assert.NotSame(firstData, secondData);
        Assert.Same(secondData, DataManager.Instance);
        Assert.Same(secondLog, Log.Instance);
        Assert.False(Configuration.ReleaseVersion);
        Assert.Equal(3, MyPlayerPrefs.GetInt("Volume", 3));
        Assert.Equal(TimeSpan.Zero, TimeHelper.UtcNow - DeviceClock.UtcNow);
        // The second client is current, so this scroll of 2 must not reach the handler attached
        // under the first. After the switch back, the scroll of 1 is the only one it receives.
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));

        first.Host.Step();

        Assert.Same(firstData, DataManager.Instance);
        Assert.Same(firstLog, Log.Instance);
        Assert.True(Configuration.ReleaseVersion);
        Assert.Equal(7, MyPlayerPrefs.GetInt("Volume", 3));
        Assert.Equal(TimeSpan.FromSeconds(90), TimeHelper.UtcNow - DeviceClock.UtcNow);
        Assert.Empty(firstScrolls);
        InputStateMachine.ScrollByTouch(new Vector2(0f, 1f));
        Assert.Equal([1f], firstScrolls);
    }

    [Fact]
    public void EachEngineInstance_HasItsOwnInputCenter()
    {
        using var first = new ClientHost();
        var firstCenter = InputCenter.Instance;
        firstCenter.SetPressed("1");
        firstCenter.CurrentCenter = new Vector3df(1, 2, 3);

        using var second = new ClientHost();

        Assert.NotSame(firstCenter, InputCenter.Instance);
        Assert.False(InputCenter.Instance.IsAnyKeyDown());
        Assert.NotEqual(new Vector3df(1, 2, 3), InputCenter.Instance.CurrentCenter);
        // Entering the instance is enough to switch back; no frame is stepped, so the input set
        // above cannot have been altered by one.
        first.Host.Instance.Enter();
        Assert.Same(firstCenter, InputCenter.Instance);
    }
}
