/*
 * Plays battle results through NotificationHelperBehaviour on a headless host and records what the
 * notification hub raises, and on which frame. OnBattleEnd only queues; the notices appear as the
 * host runs frames. At 60 frames a second, the number after each @ in an expected trace turns
 * directly into seconds.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Services.Notifications;

public sealed class NotificationHelperBehaviourTests : IDisposable
{
    private readonly ClientHost _host = new(); // 60 frames a second
    private readonly Trace _trace = new();
    private readonly NotificationHelperBehaviour _notices;

    /// <summary>
    /// The field initializers have already made the host by now, so the hub and the component are
    /// created on it.
    /// </summary>
    public NotificationHelperBehaviourTests()
    {
        var hub = NotificationHelper.Instance;
        hub.OnSquadPowerChanged += info => _trace.Add($"power {info.Value} at {info.Hex.X},{info.Hex.Y}");
        hub.OnLoadPowerChanged += info => _trace.Add($"exp {info.GainLoadExp}");
        hub.OnMailToast += info => _trace.Add($"mail {info.Info}");
        _notices = ClientHost.Add<NotificationHelperBehaviour>("notices");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AWonMonsterBattle_ShowsPowerAtOnce_Experience3sLater_AndMail8sAfterTheStart()
    {
        _notices.OnBattleEnd([(BattleType.Monster, Result(-250, new Hex(10, 20)))]);

        // One sequence lasts 13 seconds, so 14 leave the queue empty for the count below.
        _host.Host.RunFor(14f);

        Assert.Equal("power -250 at 10,20@1 exp 100@181 mail 몬스터 사냥 성공@481", _trace.ToString());
        Assert.Equal(0, _notices.PendingCount);
    }

    [Fact]
    public void TwoBattlesInOnePublishing_PlayOneAfterTheOther_13sAndAFrameApart()
    {
        _notices.OnBattleEnd([(BattleType.Monster, Result(1, new Hex(0, 0))), (BattleType.Monster, Result(2, new Hex(0, 0)))]);

        _host.Host.RunFor(27f);

        // The first sequence starts on frame 1 and takes 780 frames, so the second starts on 782,
        // and its later notices keep the same offsets of 180 and 480 frames.
        Assert.Equal(
            "power 1 at 0,0@1 exp 100@181 mail 몬스터 사냥 성공@481 power 2 at 0,0@782 exp 100@962 mail 몬스터 사냥 성공@1262",
            _trace.ToString());
    }

    [Fact]
    public void OtherBattles_AndBattlesWithoutAResult_QueueNothing()
    {
        // Three frames are enough, because a queued battle would show its power on the first.
        _notices.OnBattleEnd([(BattleType.Monster, null), (BattleType.Castle, Result(5, new Hex(1, 1))), (BattleType.Outpost, null)]);

        _host.Host.StepFrames(3);

        Assert.Equal(0, _notices.PendingCount);
        Assert.Equal("", _trace.ToString());
    }

    [Fact]
    public void WithoutListeners_ASequenceStillTakesItsTime()
    {
        using var quiet = new ClientHost();
        var notices = ClientHost.Add<NotificationHelperBehaviour>("notices");
        notices.OnBattleEnd([(BattleType.Monster, Result(1, new Hex(0, 0)))]);

        // A battle stays pending while it plays: 12.9 seconds is 774 frames, short of the 780 it
        // takes, and 0.2 more passes them.
        quiet.Host.RunFor(12.9f);
        Assert.Equal(1, notices.PendingCount);
        quiet.Host.RunFor(0.2f);
        Assert.Equal(0, notices.PendingCount);
    }

    [Fact]
    public void AnEnabledSecondComponent_TakesOver_AndADisabledOnePlaysNothing()
    {
        var second = ClientHost.Add<NotificationHelperBehaviour>("notices in a later scene");
        // The replaced component's object is gone only after a frame has run.
        _host.Host.Step();

        Assert.Same(second, NotificationHelperBehaviour.Instance);
        Assert.False(_notices.SceneObject.IsAlive());

        second.OnBattleEnd([(BattleType.Monster, Result(3, new Hex(0, 0)))]);
        // Disabled before any frame runs, so the battle stays queued and unplayed.
        second.Enabled = false;
        _host.Host.StepFrames(2);

        Assert.Null(NotificationHelperBehaviour.Instance);
        Assert.Equal("", _trace.ToString());
        Assert.Equal(1, second.PendingCount);
    }

    /// <summary>
    /// The record says Monster even where a test pairs it with Castle, so that case shows that the
    /// paired type decides what is queued.
    /// </summary>
    private static BattleResult Result(int lostPower, Hex at) =>
        new(new BattleResultDataRecord { BattleType = BattleType.Monster, MyLostPower = lostPower, OccurHex = at }, null);
}
