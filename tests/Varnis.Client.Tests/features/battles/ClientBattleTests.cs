/*
 * Makes a battle, then a result from that battle, entirely on the client, and checks that each is
 * stored in its manager and carries the expected values. The result takes its battle type and hex
 * from the battle, so the battle has to be made first.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class ClientBattleTests : IDisposable
{
    private static readonly Hex Target = new(120, 90);
    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_made_up_battle_and_its_result_are_held_by_their_managers_under_client_ids()
    {
        // Thirty seconds ahead, so the impact time cannot be mistaken for the result's create
        // time, which is expected to be the current time.
        var impact = _host.Now.AddSeconds(30);

        var battle = ClientBattle.CreateFrom(BattleType.Monster, impact, Target)!.Battle;
        var result = ClientBattleResult.CreateFrom(battle, BattleResultType.Win, _host.Managers.UserManager.FindByInstanceId(Me)!)!.BattleResult;

        // Client-made records get ids below zero, and the result's id must also differ from its
        // battle's.
        Assert.True(battle.Record.InstanceId < 0);
        Assert.Same(battle, _host.Managers.BattleManager.FindByInstanceId(battle.Record.InstanceId));
        Assert.Equal((BattleType.Monster, impact, Target), (battle.Record.BattleType, battle.Record.ImpactTime, battle.Record.TargetHex));

        var record = result.Record;
        Assert.True(record.InstanceId < 0);
        Assert.NotEqual(battle.Record.InstanceId, record.InstanceId);
        Assert.Same(result, _host.Managers.BattleResultManager.FindByInstanceId(record.InstanceId));
        Assert.Equal(
            (battle.Record.InstanceId, BattleType.Monster, _host.Now, true, false, Target, BattleResultType.Win, Me, Me),
            (record.BattleInstanceId, record.BattleType, record.CreateTime, record.IsOffenser, record.IsScout, record.OccurHex, record.Result, record.OffenseUserInstanceId, record.UserInstanceId));
    }
}
