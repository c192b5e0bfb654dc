using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The monster squad the client places on the map for a monster mission, under a client-made id; the squad manager
/// holds it like the server's. Once the squad is dropped the mission keeps its last tile but has no squad.
/// </summary>
public sealed class SecretOperationMissionMonsterSquadCenter(SecretOperationMission owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(SecretOperationMissionMonsterSquadCenter)), reporter);
    private MonsterSquadDataRecord? _monsterSquadRecord;
    private Hex _targetHex;

    /// <summary>The routine monster of the owner's current difficulty.</summary>
    public MonsterSquadData? Data => owner.UserCenter.DifficultyRoutineMonsterData;

    public MonsterVisualData? VisualData => SecretOperationTables.Visual(Data);

    public Hex TargetHex => _targetHex;

    public MonsterSquad? SecretOperationMonsterSquad =>
        _monsterSquadRecord is null ? null : GameManager.Required.Managers.MonsterSquadManager.FindByInstanceId(_monsterSquadRecord.InstanceId);

    /// <summary>Places a new squad on the tile; it appears at the next publishing. Nothing without the routine row.</summary>
    public MonsterSquad? CreateSecretOperationMonster(DateTime expireTime, Hex targetHex)
    {
        if (Data is not { } data)
        {
            _logger.WriteWarningLine("NOT EXIST : routine MonsterSquadData");
            return null;
        }

        _monsterSquadRecord = new MonsterSquadDataRecord { DataKey = data.Key, ExpireTime = expireTime, Hex = targetHex, InstanceId = InstanceIdGenerator.NewId };
        _targetHex = targetHex;
        GameManager.Required.Managers.MonsterSquadManager.Upsert([_monsterSquadRecord]);
        return SecretOperationMonsterSquad;
    }
}
