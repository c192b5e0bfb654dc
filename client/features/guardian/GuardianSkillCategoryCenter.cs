using Varnis.Data;

namespace Varnis.Client;

/// <summary>The guardian's body parts, one per row of the body-part table, made once with the guardian.</summary>
public sealed class GuardianSkillCategoryCenter
{
    public GuardianSkillCategoryCenter(Guardian owner) => All = [.. GuardianRows.Categories.Select(row => new GuardianSkillCategory(owner, row))];

    public IReadOnlyList<GuardianSkillCategory> All { get; }

    public GuardianSkillCategory? Head => Of(GuardianSkillType.Head);

    public GuardianSkillCategory? Wings => Of(GuardianSkillType.Wings);

    public GuardianSkillCategory? Skin => Of(GuardianSkillType.Skin);

    public GuardianSkillCategory? Talon => Of(GuardianSkillType.Talon);

    public IEnumerable<GuardianSkillCategory> AllAvaiableGroups => All.Where(category => category.Acquirable);

    /// <summary>Some body part has a skill whose next level can be bought now.</summary>
    public bool Upgradeable => All.Any(category => category.All.Any(skill => skill.LevelUpCenter.StackableCondition && skill.Acquirable));

    public GuardianSkillCategory? Of(GuardianSkillType type) => All.FirstOrDefault(category => category.Type == type);
}
