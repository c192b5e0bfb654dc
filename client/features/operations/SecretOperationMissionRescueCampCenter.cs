using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The rescue camp the client places on the map for a rescue mission: a resource site record of a rescue camp row,
/// under a client-made id. Once the camp is dropped the mission keeps its last tile but has no camp.
/// </summary>
public sealed class SecretOperationMissionRescueCampCenter(SecretOperationMission owner, IReporter? reporter)
{
    public const string Thumbnail = "secret_operation/thumbnail_rescue_camp_01";

    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(SecretOperationMissionRescueCampCenter)), reporter);
    private TreasureDataRecord? _treasureRecord;
    private Hex _targetHex;

    /// <summary>The routine rescue camp of the owner's current difficulty.</summary>
    public RescueCampData? Data => owner.UserCenter.DifficultyRoutineRescueCampData;

    public string ThumbnailPath => Thumbnail;

    public Hex TargetHex => _targetHex;

    public Treasure? SecretOperationRescueCamp =>
        _treasureRecord is null ? null : GameManager.Required.Managers.TreasureManager.FindByInstanceId(_treasureRecord.InstanceId);

    /// <summary>Places a new camp on the tile; it appears at the next publishing. Nothing without the routine row.</summary>
    public Treasure? CreateSecretOperationRescueCamp(DateTime expireTime, Hex targetHex)
    {
        if (Data is not { } data)
        {
            _logger.WriteWarningLine("NOT EXIST : routine RescueCampData");
            return null;
        }

        _treasureRecord = new TreasureDataRecord { DataKey = data.Key, ExpireTime = expireTime, Hex = targetHex, InstanceId = InstanceIdGenerator.NewId, Quantity = 1 };
        _targetHex = targetHex;
        GameManager.Required.Managers.TreasureManager.Upsert([_treasureRecord]);
        return SecretOperationRescueCamp;
    }
}
