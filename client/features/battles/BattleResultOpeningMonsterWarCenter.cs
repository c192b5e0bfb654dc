using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>
/// Claims the monster results the monster war center leaves, mostly those no longer fresh: the local player hears
/// the outcome after the battle's time.
/// </summary>
public sealed class BattleResultOpeningMonsterWarCenter
{
    private readonly BattleResult _owner;
    private MonsterSquadDataRecord? _record;
    private bool _read;

    public BattleResultOpeningMonsterWarCenter(BattleResult owner)
    {
        _owner = owner;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public event Action<BattleResult>? OnEnd;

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

    public MonsterSquadData? MonsterSquadData => MonsterVisuals.SquadOf(MonsterSquadDataRecord);

    /// <summary>The monster's look for the quarter of the map the battle was fought in.</summary>
    public MonsterVisualData? VisualData => MonsterVisuals.Of(MonsterSquadDataRecord, _owner.Record.OccurHex);

    private void OnRecordChanged(BattleResult result)
    {
        if (result.Recived || string.IsNullOrEmpty(result.Record.MonsterData))
        {
            return;
        }

        Reserver.Cancel(result);
        if (result.Record.UserInstanceId == My.UserInstanceId)
        {
            Reserver.Add(result, () => NoticeAndEnd(result), BattleResultWarTypes.__BattleTime);
        }
        else
        {
            _record = EmbeddedRecordReader.Read<MonsterSquadDataRecord>(result.Record.MonsterData);
            _read = true;
            Reserver.Add(result, () => OnEnd?.Invoke(result), BattleResultWarTypes.__BattleTime);
        }

        result.Recived = true;
    }

    // A notice is only worth showing with the monster's name.
    private void NoticeAndEnd(BattleResult result)
    {
        if (VisualData?.DisplayName is { Length: > 0 } name)
        {
            var text = LocaleStringSystem.Text(result.Win ? "$str_ui_toast_monster_victory" : "$str_ui_toast_monster_defeated");
            UiSystem.Required.ShowMessage(string.Format(text, LocaleStringSystem.Text(name)));
        }

        OnEnd?.Invoke(result);
    }
}
