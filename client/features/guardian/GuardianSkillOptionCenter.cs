namespace Varnis.Client;

/// <summary>A guardian skill's option at each of its levels.</summary>
public sealed class GuardianSkillOptionCenter(GuardianSkill owner)
{
    /// <summary>One entry per level row of the skill, in table order.</summary>
    public IEnumerable<GuardianSkillLevelOption> All => owner.LevelUpCenter.LevelList.Select(row => new GuardianSkillLevelOption(GuardianOption.RowOf(row.OptionType), row.Level, row.Value));

    public GuardianSkillLevelOption Apply => FindByLevel(owner.Record.Level);

    public GuardianSkillLevelOption Next => FindByLevel(owner.Record.Level + 1);

    public GuardianSkillLevelOption Master => FindByLevel(owner.LevelUpCenter.MaxLevel);

    public GuardianSkillLevelOption First => All.FirstOrDefault();

    /// <summary>The name of the skill's option, from its first level.</summary>
    public string DisplayName => First.Row is { } row ? UiHelper.GetOptionTypeNameString(row.Type) : string.Empty;

    public GuardianSkillLevelOption FindByLevel(int level) => All.FirstOrDefault(entry => entry.Level == level);
}
