using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// A guardian skill's grade: the top grade, the bonus and power of a grade, what the next grade costs and what a reset
/// gives back. A grade-up and a reset are told at publishing, compared with the grade seen last.
/// </summary>
public sealed class GuardianSkillGradeUpCenter
{
    private readonly GuardianSkill _owner;
    private int _lastGrade;

    public GuardianSkillGradeUpCenter(GuardianSkill owner)
    {
        _owner = owner;
        _lastGrade = owner.Record.Grade;
        owner.OnRecordChanged += _ => Do();
        OnGradeChanged += GuardianHelper.GuardianHelper_OnGradeChanged;
        OnGradeReseted += GuardianHelper.GuardianHelper_OnGradeReseted;
    }

    public event Action<GuardianSkill>? OnGradeChanged;

    /// <summary>The skill and the grade it had before the reset.</summary>
    public event Action<GuardianSkill, int>? OnGradeReseted;

    /// <summary>The top grade; 0 (warned once) without its settings row, so nothing can be graded.</summary>
    public int MaxGrade
    {
        get
        {
            if (DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.GuardianSkillGradeMax) is null)
            {
                _owner.Rows.Missing("BaseLordSettings " + ItemKey.BaseLordSettings.GuardianSkillGradeMax);
            }

            return Settings.MaxGrade;
        }
    }

    /// <summary>At or above the top grade.</summary>
    public bool Master => _owner.Record.Grade >= MaxGrade;

    /// <summary>The (grade, bonus) pairs of the client's grade bonus list.</summary>
    public IEnumerable<GuardianGradeBonus> BonusList => TempBalanceData.GuardianSkillGradeBonusArray.Select((bonus, i) => new GuardianGradeBonus(i + 1, bonus));

    public GuardianGradeBonus Apply => BonusOf(_owner.Record.Grade);

    public GuardianGradeBonus Next => BonusOf(_owner.Record.Grade + 1);

    public GuardianGradeBonus Previous => BonusOf(_owner.Record.Grade - 1);

    /// <summary>The (grade, power) pairs of the settings' power array; empty without one.</summary>
    public IEnumerable<(int Grade, long Power)> PowerList => Settings.Powers;

    public long Power => Settings.PowerOf(_owner.Record.Grade);

    /// <summary>The cost entries in grade order, each with the local player's item of its key (none without an item row).</summary>
    public IReadOnlyList<GuardianGradeItem> RequireItemList => [.. Settings.Costs.Select(Item)];

    /// <summary>The item and amount that buy the next grade; (none, 0) at the top grade or without a cost entry (warned once).</summary>
    public GuardianGradeItem CurrentRequireItem
    {
        get
        {
            if (Master)
            {
                return default;
            }

            var grade = _owner.Record.Grade + 1;
            if (Settings.CostOf(grade) is not { } cost)
            {
                _owner.Rows.Missing("GuardianSkillGradeCost of grade " + grade);
                return default;
            }

            return Item(cost);
        }
    }

    /// <summary>Below the top grade, the next grade has a cost entry and its items are held (an item never held counts as 0).</summary>
    public bool StackableCondition => CurrentRequireItem is { Item: not null } need && need.Item.Quantity >= need.Amount;

    /// <summary>What a reset of the skill now gives back: the costs of grades 1 to its grade.</summary>
    public IReadOnlyList<GuardianGradeItem> ResetCollectionItemList => ResetedCollectionItemList(_owner.Record.Grade);

    /// <summary>What a reset from <paramref name="grade"/> gave back.</summary>
    public IReadOnlyList<GuardianGradeItem> ResetedCollectionItemList(int grade) => [.. Settings.ReturnsOf(grade).Select(Item)];

    public bool GradeUp => _owner.Record.Grade != _lastGrade && _owner.Record.Grade > 0;

    public bool Reset => _owner.Record.Grade != _lastGrade && _owner.Record.Grade == 0;

    private static GuardianGradeSettings Settings => GuardianRows.Grades;

    public void Do()
    {
        if (GradeUp)
        {
            OnGradeChanged?.Invoke(_owner);
        }
        else if (Reset)
        {
            OnGradeReseted?.Invoke(_owner, _lastGrade);
        }

        _lastGrade = _owner.Record.Grade;
    }

    private static GuardianGradeBonus BonusOf(int grade)
    {
        var list = TempBalanceData.GuardianSkillGradeBonusArray;
        return grade >= 1 && grade <= list.Count ? new GuardianGradeBonus(grade, list[grade - 1]) : default;
    }

    private GuardianGradeItem Item(GuardianGradeCost cost) => new(cost.Grade, _owner.Rows.Item(cost.ItemKey), cost.Amount);
}
