/*
 * Checks the two sources of a player's power figures: the history of power changes, summed by
 * reason until it is published, and the current total. Change builds one history record, whose
 * troop and building parts are added together. Upsert collects records into the player's history,
 * and Shout hands the sums to listeners and then empties them.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class PowerTests : IDisposable
{
    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    private static PowerHistoryDataRecord Change(PowerHistoryType type, long troops, long buildings = 0) =>
        new() { UserInstanceId = LordHost.Me, Type = type, TroopPower = troops, BuildingPower = buildings };

    [Fact]
    public void ChangesOfOneReason_AreSummed_ChangesThatCancelOut_AreLeftOut_AndPublishingForgetsThem()
    {
        var manager = _host.Managers.PowerHistoryManager;
        var reply = Change(PowerHistoryType.Battle, -30, 5);
        // Battle sums to -30 + 5 - 20 = -45 across two records, and HeroSquadStart to 10 - 10 = 0,
        // so that reason is dropped.
        manager.Upsert([reply, Change(PowerHistoryType.Reward, 40), Change(PowerHistoryType.Battle, -20), Change(PowerHistoryType.HeroSquadStart, 10, -10)]);
        var history = manager.FindByUser(LordHost.Me)!;
        var seen = new List<(PowerHistoryType, long)>();
        // The listener reads the sums during the event, which works because they are cleared after
        // listeners have run, not before.
        history.OnRecordChanged += h => seen.AddRange(h.HistoryRecords);

        Assert.Equal([(PowerHistoryType.Battle, -45L), (PowerHistoryType.Reward, 40L)], history.HistoryRecords);
        // Summing must not write into the records that came in, so the first battle record keeps
        // its -30.
        Assert.Equal(-30, reply.TroopPower);
        manager.Shout();

        Assert.Equal([(PowerHistoryType.Battle, -45L), (PowerHistoryType.Reward, 40L)], seen);
        Assert.Empty(history.HistoryRecords);
        manager.Upsert([Change(PowerHistoryType.Reward, 1)]);
        // A player's history object outlives publishing, so references and subscriptions to it
        // stay good for later changes.
        Assert.Same(history, manager.FindByUser(LordHost.Me));
    }

    [Fact]
    public void APlayersPowerHistoryCentre_FindsThatPlayersHistory_AndNoneBeforeItComes()
    {
        // The center is created before any history exists and finds it later, so it looks the
        // history up at each read instead of keeping an early null.
        var center = new PowerHistoryCenter(_host.User, null);
        Assert.Null(center.Active);

        _host.Managers.PowerHistoryManager.Upsert([Change(PowerHistoryType.Reward, 40)]);

        Assert.Same(_host.Managers.PowerHistoryManager.FindByUser(LordHost.Me), center.Active);
    }

    /// <summary>
    /// Power changes are amounts, not states, so a record equal to an earlier one is a further
    /// change: 40 + 40 = 80.
    /// </summary>
    [Fact]
    public void TwoEqualChanges_AreBothSummed()
    {
        var manager = _host.Managers.PowerHistoryManager;
        var second = Change(PowerHistoryType.Reward, 40);
        manager.Upsert([Change(PowerHistoryType.Reward, 40)]);
        manager.Upsert([second]);

        Assert.Equal([(PowerHistoryType.Reward, 80L)], manager.FindByUser(LordHost.Me)!.HistoryRecords);

        // Handed over, so never a spare that a later read of the same bytes would give back.
        Assert.NotSame(second, RecordCopy.Read<PowerHistoryDataRecord>(RecordCopy.Write(second)));
    }

    [Fact]
    public void ThePlayersPower_IsItsRecordsTotal_ADeletedRecordReplacesIt_AndNoRecordGivesZero()
    {
        Assert.Equal(0, _host.User.LordPower);
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 1234 }]);
        var power = _host.User.PowerCenter.Active!;
        // Unlike a deleted lord, a deleted power record does not remove the player's power: the
        // object stays and takes the record's total of 99.
        _host.Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = LordHost.Me, TotalPower = 99, Deleted = true }]);

        Assert.Equal((99L, true), (_host.User.LordPower, ReferenceEquals(power, _host.User.PowerCenter.Active)));
        Assert.Same(_host.User, power.UserCenter.Active);
    }
}
