using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A battle's result the client makes up itself, held by the result manager as if the server had sent it.</summary>
public sealed class ClientBattleResult(BattleResult battleResult)
{
    public BattleResult BattleResult { get; } = battleResult;

    /// <summary>The given user's offensive result of <paramref name="battle"/>, dated now.</summary>
    public static ClientBattleResult? CreateFrom(Battle battle, BattleResultType result, User user)
    {
        ArgumentNullException.ThrowIfNull(battle);
        ArgumentNullException.ThrowIfNull(user);
        var results = GameManager.Required.Managers.BattleResultManager;

        var record = new BattleResultDataRecord
        {
            BattleInstanceId = battle.Record.InstanceId,
            BattleType = battle.Record.BattleType,
            CreateTime = TimeHelper.UtcNow,
            InstanceId = InstanceIdGenerator.NewId,
            IsOffenser = true,
            IsScout = false,
            OccurHex = battle.Record.TargetHex,
            Result = result,
            OffenseUserInstanceId = user.Record.InstanceId,
            UserInstanceId = user.Record.InstanceId,
        };
        results.Upsert([record]);
        return results.FindByInstanceId(record.InstanceId) is { } made ? new ClientBattleResult(made) : null;
    }
}
