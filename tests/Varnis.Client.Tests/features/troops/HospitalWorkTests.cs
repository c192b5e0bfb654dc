/*
 * Checks the hospital's work center on an ItemsHost, looking at state, time left, soldier count
 * and gold price together at the edges of the end time. The constructor signs in a user whose
 * kingdom leads to a realm, because the price is read along that chain. Tests store a hospital
 * record, call Shout to deliver the change, and then read the work center or the reported ends.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class HospitalWorkTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public HospitalWorkTests()
    {
        // Half a gold a second of the time left.
        Import(_host.Tables.Realm, Row<RealmData>(("Key", 3), ("ImmediatelyNeedGoldForSecond", 1), ("NeedGoldForSecondFactor", 2)));
        _host.Managers.BuildDummies();
        _host.SignIn();
        // The user names kingdom 7 and that kingdom names realm 3, the row imported above; a
        // broken link would leave the price without its source.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 7 }]);
        _host.Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7, RealmDataKey = 3 }]);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Entries decide between ready and busy, and the end time decides between running and over.
    /// Time left and price follow the end time alone, so the empty record still shows 60 seconds
    /// and 30 gold. One second costs half a gold, rounded up to 1. A sum beyond the int range stops
    /// at int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 60, true, false, false, 60, 0, 30)]
    [InlineData(new[] { 3, 4 }, 60, false, true, false, 60, 7, 30)]
    [InlineData(new[] { 3 }, 1, false, true, false, 1, 3, 1)]
    // Ending now is over: nothing left to finish and no gold asked.
    [InlineData(new[] { 3 }, 0, false, false, true, 0, 3, 0)]
    [InlineData(new[] { 3 }, -60, false, false, true, 0, 3, 0)]
    [InlineData(new[] { int.MaxValue, 1 }, 60, false, true, false, 60, int.MaxValue, 30)]
    public void TheTreatment_IsNoneRunningOrOver_ByItsEntriesAndEndTime(int[] quantities, int endInSeconds, bool ready, bool treating, bool completed, int remain, int count, long gold)
    {
        _host.Managers.HospitalManager.Upsert([new HospitalDataRecord
        {
            InstanceId = 1,
            UserInstanceId = Me,
            Records = [.. quantities.Select((q, i) => new TreatmentRecord { InstanceId = 100 + i, Quantity = q, TroopDataKey = 1001 })],
            TreatmentTroopStartTime = TimeHelper.UtcNow.AddHours(-1),
            TreatmentTroopEndTime = TimeHelper.UtcNow.AddSeconds(endInSeconds),
        }]);
        _host.Managers.Shout();

        var work = _host.Managers.HospitalManager.FindByInstanceId(1)!.WorkCenter;

        Assert.Equal((ready, treating, completed, TimeSpan.FromSeconds(remain), count), (work.Ready, work.IsTreatment, work.Completed, work.RemainTime, work.TreatingCount));
        Assert.Equal((gold, gold), (work.RequireTreatmentGoldCost, work.RequireImmeditelyCompleteGoldCost));
    }

    [Fact]
    public void EveryRecordChange_ReportsTheTreatmentsEnd_OrNowWhenNoneRuns()
    {
        var ends = new List<DateTime>();
        GameStateHelper.OnLobbyScheduleEndTimeChanged += ends.Add;
        var end = TimeHelper.UtcNow.AddMinutes(5);
        _host.Managers.HospitalManager.Upsert([new HospitalDataRecord
        {
            InstanceId = 1, UserInstanceId = Me, Records = [new TreatmentRecord { InstanceId = 100, Quantity = 3, TroopDataKey = 1001 }],
            TreatmentTroopStartTime = end.AddMinutes(-10), TreatmentTroopEndTime = end,
        }]);
        _host.Managers.Shout();
        // No entries are set here, so the current time is reported. The exact comparison below
        // needs a clock that stands still during the test.
        _host.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 1, UserInstanceId = Me }]);
        _host.Managers.Shout();

        Assert.Equal([end, TimeHelper.UtcNow], ends);
    }
}
