/*
 * Queues end-of-battle requests through the schedule centers of two battles and checks that they
 * reach the test server as one packet, with entries in call order and the repeated battle kept
 * twice.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class BattleVerificationTests
{
    [Fact]
    public void Battles_whose_result_is_missing_are_asked_for_in_one_request_in_queue_order()
    {
        using var net = new NetHost();
        var managers = GameManager.Instance!.Managers;
        managers.BattleManager.Upsert([new BattleDataRecord { InstanceId = 1 }, new BattleDataRecord { InstanceId = 2 }]);
        var (a, b) = (managers.BattleManager.FindByInstanceId(1)!, managers.BattleManager.FindByInstanceId(2)!);
        a.ScheduleCenter.SendBattleEndRequestSync();
        b.ScheduleCenter.SendBattleEndRequestSync();
        a.ScheduleCenter.SendBattleEndRequestSync();

        // Assert.Single below needs both passes together to have sent only one request by the time
        // the pump stops.
        managers.Shout();
        managers.Shout();

        Assert.True(net.PumpUntil(() => net.Server.Requests.Count >= 1));
        var request = Assert.IsType<VerifyingGameData>(Assert.Single(net.Server.Requests).Packet);
        Assert.Equal([("Battle", 1L), ("Battle", 2L), ("Battle", 1L)], request.EntityInfomations!);
    }
}
