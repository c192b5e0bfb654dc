using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A battle the client makes up itself, held by the battle manager as if the server had sent it.</summary>
public sealed class ClientBattle(Battle battle)
{
    public Battle Battle { get; } = battle;

    public static ClientBattle? CreateFrom(BattleType type, DateTime impactTime, Hex targetHex)
    {
        var battles = GameManager.Required.Managers.BattleManager;

        var record = new BattleDataRecord { BattleType = type, ImpactTime = impactTime, TargetHex = targetHex, InstanceId = InstanceIdGenerator.NewId };
        battles.Upsert([record]);
        return battles.FindByInstanceId(record.InstanceId) is { } made ? new ClientBattle(made) : null;
    }
}
