using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The battle result records of the client. A deleted record removes its object. Results whose end a war center
/// announced are published in <see cref="OnResultUpdated"/>, which moves the battles' timelines on.
/// </summary>
public sealed class BattleResultManager() : RecordManager<BattleResultDataRecord, BattleResult>(announcesRemovals: true)
{
    private readonly List<BattleResult> _battleResultUpdated = [];

    /// <summary>Fresh results whose end was announced since the last publishing.</summary>
    public event Action<IReadOnlyList<BattleResult>>? OnResultUpdated;

    public override void Reset()
    {
        base.Reset();
        _battleResultUpdated.Clear();
        OnResultUpdated = null;
    }

    /// <summary>The first result of the battle, or none.</summary>
    public BattleResult? FindByBattleId(long battleId) => All.FirstOrDefault(result => result.Record.BattleInstanceId == battleId);

    /// <summary>Every result of the battle, one per player concerned.</summary>
    public IEnumerable<BattleResult> FindAllByBattleId(long battleId) => All.Where(result => result.Record.BattleInstanceId == battleId);

    public BattleResult? FindByDefenceUserId(long uid) => All.FirstOrDefault(result => result.Record.DefenseUserInstanceId == uid);

    public IEnumerable<BattleResult> FindByHex(Shared.HexLibrary.Hex hex) => All.Where(result => result.Record.OccurHex == hex);

    /// <summary>The attacker's own copy of the battle's result, or none; a defender's copy never.</summary>
    public BattleResult? FindByOffenceUserId(long userId, long battleId) => All.FirstOrDefault(result =>
        result.Record.BattleInstanceId == battleId && result.Record.UserInstanceId == userId && result.Record.OffenseUserInstanceId == userId);

    protected override long KeyOf(BattleResultDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BattleResultDataRecord record) => record.UserInstanceId;

    protected override bool Removes(BattleResultDataRecord record) => record.Deleted;

    protected override BattleResult Create(BattleResultDataRecord record, IReporter? reporter)
    {
        var result = new BattleResult(record, reporter);
        result.MonsterWarCenter.OnEnd += (ended, _) => _battleResultUpdated.Add(ended);
        result.UserWarCenter.OnBattleEnd += (ended, _) => _battleResultUpdated.Add(ended);
        result.UserWarCenter.OnScoutEnd += (ended, _) => OnScoutEnded(ended);
        return result;
    }

    /// <summary>
    /// After the claims: a result that will not be announced as fresh (too old for its kind, or not a fight that the
    /// map shows ending) still ends the combat of its battle, so the battle does not wait for it forever.
    /// </summary>
    protected override void BeforeUpsertAnnounced()
    {
        var battles = GameManager.Required.Managers.BattleManager;

        foreach (var result in PendingDirties)
        {
            if (!result.MonsterWarCenter.Claimed && !(result.UserWarCenter.Claimed && !result.Record.IsScout))
            {
                battles.FinishCombat(result.Record.BattleInstanceId);
            }
        }
    }

    protected override void ShoutOwn()
    {
        if (_battleResultUpdated.Count == 0)
        {
            return;
        }

        try
        {
            OnResultUpdated?.Invoke(_battleResultUpdated);
        }
        finally
        {
            _battleResultUpdated.Clear();
        }
    }

    private static void OnScoutEnded(BattleResult result)
    {
        if (result.BattleResultBattleCenter.Active is { } battle)
        {
            GameManager.Required.Managers.BattleManager.AddScoutEnd(battle);
        }
    }
}
