using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One player's copy of a battle's result. When its record is published the war centers decide, in order, which of
/// them claims it; the claim is made once, whatever records follow.
/// </summary>
public sealed class BattleResult : RecordObject<BattleResult, BattleResultDataRecord>
{
    /// <summary>A result is fresh, and ends a fight on the map, while it is at most this old.</summary>
    public static readonly TimeSpan FreshFor = TimeSpan.FromSeconds(10);

    public BattleResult(BattleResultDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        MonsterWarCenter = new BattleResultMonsterWarCenter(this);
        OpeningMonsterWarCenter = new BattleResultOpeningMonsterWarCenter(this);
        StrongholdWarCenter = new BattleResultStrongholdWarCenter(this);
        UserWarCenter = new BattleResultUserWarCenter(this);
        BattleResultBattleCenter = new BattleResultBattleCenter(this);
        DetailCenter = new BattleResultDetailCenter(this);
    }

    public BattleResultMonsterWarCenter MonsterWarCenter { get; }

    public BattleResultOpeningMonsterWarCenter OpeningMonsterWarCenter { get; }

    public BattleResultStrongholdWarCenter StrongholdWarCenter { get; }

    public BattleResultUserWarCenter UserWarCenter { get; }

    public BattleResultBattleCenter BattleResultBattleCenter { get; }

    public BattleResultDetailCenter DetailCenter { get; }

    /// <summary>The claim mark: set by the first center that claims the result, never reset.</summary>
    public bool Recived { get; set; }

    public TimeSpan ReceivePastTime => TimeHelper.UtcNow - Record.CreateTime;

    public bool Fresh => ReceivePastTime <= FreshFor;

    public bool Win => Record.Result == BattleResultType.Win;
}
