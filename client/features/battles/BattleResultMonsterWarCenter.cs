using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Claims fresh results against monsters and announces their end after the battle's time.</summary>
public sealed class BattleResultMonsterWarCenter
{
    private readonly BattleResult _owner;
    private MonsterSquadDataRecord? _record;
    private bool _read;

    public BattleResultMonsterWarCenter(BattleResult owner)
    {
        _owner = owner;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<BattleResult, Hex>? OnEnd;

    public MonsterSquadDataRecord? MonsterSquadDataRecord
    {
        get
        {
            if (!_read)
            {
                _record = EmbeddedRecordReader.Read<MonsterSquadDataRecord>(_owner.Record.MonsterData);
                _read = true;
            }

            return _record;
        }
    }

    public bool IsMonsterWar => MonsterSquadDataRecord is not null;

    public bool IsWin => _owner.Win;

    /// <summary>The monster's look for the quarter of the map the battle was fought in.</summary>
    public MonsterVisualData? VisualData => MonsterVisuals.Of(MonsterSquadDataRecord, _owner.Record.OccurHex);

    /// <summary>This center claimed the result, so its end is announced to the battles.</summary>
    public bool Claimed { get; private set; }

    private void OnRecordChanged(BattleResult result)
    {
        if (!BattleResultWarTypes.IsMonsterWar(result.Record.BattleType) || !result.Fresh || result.Recived || string.IsNullOrEmpty(result.Record.MonsterData))
        {
            return;
        }

        _record = EmbeddedRecordReader.Read<MonsterSquadDataRecord>(result.Record.MonsterData);
        _read = true;
        Reserver.Cancel(result);
        Reserver.Add(result, () => OnEnd?.Invoke(result, result.Record.OccurHex), BattleResultWarTypes.__BattleTime);
        result.Recived = true;
        Claimed = true;
    }
}
