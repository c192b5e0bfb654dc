using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// A guardian skill's levels: its level rows (cached until its key or top level changes), the current and next
/// row, and whether the next level's guardian level and items are met. A level change is told at publishing.
/// </summary>
public sealed class GuardianSkillLevelUpCenter
{
    private readonly GuardianSkill _owner;
    private readonly List<GuardianSkillLevelData> _levelList = [];
    private long _listKey;
    private int _listMaxLevel;
    private int? _lastLevel;

    public GuardianSkillLevelUpCenter(GuardianSkill owner)
    {
        _owner = owner;
        _lastLevel = owner.Record.Level;
        owner.OnRecordChanged += _ => Do();
    }

    public event Action<GuardianSkill>? OnLevelChanged;

    public int MaxLevel => _owner.Data?.MaxLevel ?? 0;

    /// <summary>At or above the top level (a record past the table's top counts as mastered).</summary>
    public bool Master => _owner.Record.Level >= MaxLevel;

    public IReadOnlyList<GuardianSkillLevelData> LevelList
    {
        get
        {
            var key = _owner.Record.DataKey;
            var max = MaxLevel;
            if (_levelList.Count > 0 && _listKey == key && _listMaxLevel == max)
            {
                return _levelList;
            }

            _levelList.Clear();
            _levelList.AddRange(GuardianRules.SkillLevelRows(GuardianRows.SkillLevels, key, max));
            _listKey = key;
            _listMaxLevel = max;
            return _levelList;
        }
    }

    public GuardianSkillLevelData? CurrentData => Row(_owner.Record.Level);

    public int Power => CurrentData?.Power ?? 0;

    /// <summary>The row of the next level, or none.</summary>
    public GuardianSkillLevelData? NextData => Row(_owner.Record.Level + 1);

    public GuardianSkillLevelData? CurrentRequireSkillData => NextData;

    public int NextPower => NextData?.Power ?? 0;

    /// <summary>Below the top level, the local player's guardian has reached the level the next row needs.</summary>
    public bool GuardianCondition
    {
        get
        {
            if (Master)
            {
                return false;
            }

            if (CurrentRequireSkillData is not { } next)
            {
                _owner.Rows.Missing(nameof(GuardianSkillLevelUpCenter) + ".CurrentRequireSkillData is null guardianSkill Level = " + _owner.Record.Level);
                return false;
            }

            return My.Guardian is { } guardian && guardian.Record.Level >= next.RequireGuardianLevel;
        }
    }

    /// <summary>Below the top level, the local player holds the next row's items (an item never held counts as 0).</summary>
    public bool StackableCondition => !Master && CurrentRequireSkillData is { } next && (_owner.Rows.Item(next.UpgradeCostKey)?.Quantity ?? 0) >= next.UpgradeCostAmount;

    /// <summary>The record's level differs from the one seen last, or none has been seen.</summary>
    public bool LevelUp => _lastLevel != _owner.Record.Level;

    public void Do()
    {
        if (LevelUp)
        {
            OnLevelChanged?.Invoke(_owner);
        }

        _lastLevel = _owner.Record.Level;
    }

    private GuardianSkillLevelData? Row(int level)
    {
        foreach (var row in LevelList)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }
}
