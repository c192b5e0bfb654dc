/*
 * Checks how a lord's action points rise on the client between server records. Points stores a
 * record and returns the held entry, whose LordApCenter shows a count that climbs with time; Wait
 * moves the clock and then ticks the Reserver queue, which is where a due rise takes place.
 * LordHost supplies a realm with a maximum of 12 and 60 seconds a point, and the expected numbers
 * rest on these.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class ActionPointTests : IDisposable
{
    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The record id is derived from the user's, so a second call for the same user updates the
    /// held record instead of adding another.
    /// </summary>
    private ActionPoint Points(long count, long uid = LordHost.Me)
    {
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40 + uid, UserInstanceId = uid, ActionPoint = count, Type = ActionPointType.LordAp }]);
        _host.Managers.ActionPointManager.Shout();
        return _host.Managers.ActionPointManager.FindByInstanceId(40 + uid)!;
    }

    /// <summary>
    /// The order matters: the tick must come after the clock has moved, or the rise that fell due
    /// would not yet be seen.
    /// </summary>
    private void Wait(int seconds)
    {
        _host.Advance(TimeSpan.FromSeconds(seconds));
        Reserver.Tick();
    }

    [Fact]
    public void TheShownCount_ClimbsOnePointAMinute_UpToTheRealmsMaximum_AndStaysThere()
    {
        Points(0);
        var rises = 0;
        _host.Managers.ActionPointManager.OnApUpdate += _ => rises++;
        var center = Points(10).LordApCenter;
        // Two points are missing from 12, at a minute each.
        Assert.Equal(TimeSpan.FromMinutes(2), center.RemainFullTime);

        var shown = new List<long>();
        // The waits add up to 59, 60, 120, 180 and 780 seconds, so the first stops just short of a
        // rise and the last two run on after the maximum is reached.
        foreach (var seconds in new[] { 59, 1, 60, 60, 600 })
        {
            Wait(seconds);
            shown.Add(center.RepresentationValue);
        }

        Assert.Equal([10L, 11, 12, 12, 12], shown);
        Assert.Equal((2, true), (rises, center.isFullAp));
        // A full count leaves nothing waiting in the queue.
        Assert.Null(Reserver.Find(center));
    }

    // A reply the server wrote before the last change may arrive after it: a count dated earlier than the one held is
    // older and changes nothing; the same date or a later one is taken.
    [Theory]
    [InlineData(-1, 7)]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    public void ACountDatedBeforeTheOneHeld_DoesNotReplaceIt(int secondsLater, long held)
    {
        var points = _host.Managers.ActionPointManager;
        var at = TimeHelper.UtcNow;
        points.Upsert([new ActionPointDataRecord { InstanceId = 41, UserInstanceId = LordHost.Me, ActionPoint = 7, LastUpdateTime = at, Type = ActionPointType.LordAp }]);
        points.Shout();
        // Counted from here on, so storing the first record is not included.
        var told = 0;
        points.OnUpsert += _ => told++;

        points.Upsert([new ActionPointDataRecord { InstanceId = 41, UserInstanceId = LordHost.Me, ActionPoint = 3, LastUpdateTime = at.AddSeconds(secondsLater), Type = ActionPointType.LordAp }]);
        points.Shout();

        Assert.Equal((held, held == 3 ? 1 : 0), (points.FindByInstanceId(41)!.Record.ActionPoint, told));
    }

    [Fact]
    public void ARecordWithTheShownCount_KeepsTheInterval_AndANewCountRestartsIt()
    {
        Points(0);
        var center = Points(10).LordApCenter;
        // 40 + 20 seconds make one full minute only if the equal record in between left the
        // running interval alone.
        Wait(40);
        Points(10);
        Wait(20);
        Assert.Equal(11, center.RepresentationValue);

        // Again 60 seconds pass, but the count of 5 arrives after 40 and starts a new minute, so
        // the rise to 6 needs 40 more after the next 20.
        Wait(40);
        Points(5);
        Wait(20);
        Assert.Equal(5, center.RepresentationValue);
        Wait(40);
        Assert.Equal(6, center.RepresentationValue);
    }

    [Fact]
    public void AnotherPlayersPoints_NeverTellARise_AndWithoutAnIntervalNoTimerRuns()
    {
        var told = 0;
        _host.Managers.ActionPointManager.OnApUpdate += _ => told++;
        // The other player needs a kingdom too: without one there is no maximum and the count
        // would not climb, so silence would prove nothing.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, KingdomInstanceId = LordHost.KingdomId }]);
        Points(1, LordHost.Other);
        var other = Points(3, LordHost.Other).LordApCenter;
        Wait(61);
        Assert.Equal((4L, 0), (other.RepresentationValue, told));

        // A realm whose recovery time is 0 would otherwise re-arm the rise at every tick of the queue.
        ItemsImportRealm(recoverSeconds: 0);
        var mine = Points(3).LordApCenter;
        Points(4);
        Wait(1);
        Wait(1);
        Assert.Equal((4L, (Reserver.Entity?)null), (mine.RepresentationValue, Reserver.Find(mine)));
    }

    [Fact]
    public void WithoutAKingdom_ThereIsNoMaximum_TheCountIsFullAndNothingRises()
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester" }]);
        var center = Points(1).LordApCenter;
        Points(2);

        // The count of 2 lies above a maximum of 0; the rate is given as 1, full, and not as a
        // division by zero.
        Assert.Equal((0, true, 1f), (center.Max, center.isFullAp, center.CurrentApRate));
        Assert.Null(Reserver.Find(center));
    }

    /// <summary>
    /// Imports the realm under the same key with the maximum still 12, so only the recovery time
    /// differs.
    /// </summary>
    private void ItemsImportRealm(int recoverSeconds) =>
        Items.ItemsHost.Import(_host.Items.Tables.Realm, Items.ItemsHost.Row<RealmData>(("Key", LordHost.Realm), ("BaseStaminaMaximum", 12), ("BaseStaminaRecoverTime", recoverSeconds)));
}
