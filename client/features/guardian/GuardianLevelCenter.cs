using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// A guardian's level: its row, the next one and the top one, the runes the next level costs, and the skills a new
/// level unlocks. A level change is told at publishing, compared with the level seen last; the guardian's creation
/// tells nothing.
/// </summary>
public sealed class GuardianLevelCenter
{
    private readonly Guardian _owner;
    private readonly List<GuardianSkill> unlockedSkills = [];
    private int previousLevel;

    public GuardianLevelCenter(Guardian owner)
    {
        _owner = owner;
        previousLevel = owner.Record.Level;
        owner.OnRecordChanged += OnRecordChanged;
        OnLevelChanged += GuardianHelper.GuardianHelper_OnLevelChanged;
    }

    /// <summary>The guardian and the skills unlocked at its new level.</summary>
    public event Action<Guardian, IReadOnlyList<GuardianSkill>>? OnLevelChanged;

    public IReadOnlyCollection<GuardianLevelData> LevelList => GuardianRows.Levels;

    /// <summary>The row of the record's level; none (warned once) when the table has none.</summary>
    public GuardianLevelData? CurrentLevelData => _owner.Rows.Expect(GuardianRules.LevelRow(LevelList, _owner.Record.Level), "GuardianLevel " + _owner.Record.Level);

    public GuardianLevelData? MaxLevelData => LevelList.OrderBy(row => row.Level).LastOrDefault();

    public int MaxLevel => MaxLevelData?.Level ?? 0;

    public bool IsMaxLevel => _owner.Record.Level >= MaxLevel;

    /// <summary>The row of the level above the current one; at the top level the top row itself; none (warned once) when missing.</summary>
    public GuardianLevelData? NextLevelData => _owner.Rows.Expect(GuardianRules.NextLevelRow(LevelList, _owner.Record.Level), "GuardianLevel next of " + _owner.Record.Level);

    public int Power => CurrentLevelData?.Power ?? 0;

    /// <summary>The local player's level-up runes, a zero-quantity placeholder when none are held; none (warned once) without the item row.</summary>
    public Stackable? LevelUpRune => _owner.Rows.Item(ItemKey.Stackable.GuardianLevelUp);

    /// <summary>The runes the next level costs; 0 without its row.</summary>
    public long NextLevelCost => NextLevelData?.LevelupCostAmount ?? 0;

    /// <summary>The runes held cover the next level's cost.</summary>
    public bool StackableCondition => LevelUpRune is { } rune && NextLevelData is { } next && rune.Quantity >= next.LevelupCostAmount;

    /// <summary>
    /// This guardian's skills whose first level opens at its current level, in the order of their level rows by required
    /// level; the same list, refilled, on every call.
    /// </summary>
    public IReadOnlyList<GuardianSkill> UnlockedSkills
    {
        get
        {
            unlockedSkills.Clear();
            var level = _owner.Record.Level;
            var skills = GameManager.Required.Managers.GuardianSkillManager;
            foreach (var row in GuardianRows.SkillLevels.OrderBy(row => row.RequireGuardianLevel))
            {
                if (row.Level == 1 && row.RequireGuardianLevel == level && skills?.FindByDataKey(_owner.Record.InstanceId, row.SkillKey) is { } skill)
                {
                    unlockedSkills.Add(skill);
                }
            }

            return unlockedSkills;
        }
    }

    private void OnRecordChanged(Guardian guardian)
    {
        var level = guardian.Record.Level;
        if (level != previousLevel)
        {
            OnLevelChanged?.Invoke(guardian, UnlockedSkills);
            previousLevel = level;
        }

        GameStateHelper.EndGuardianLevelupChanged();
    }
}
