using Varnis.Data;

namespace Varnis.Client;

/// <summary>The skills of one body part of one guardian; its queries read the skill manager on every call.</summary>
public sealed class GuardianSkillCategory(Guardian owner, GuardianSkillCategoryData data)
{
    public Guardian Owner => owner;

    public GuardianSkillCategoryData Data => data;

    public GuardianSkillType Type => data.Type;

    public string DisplayName => GuardianTexts.Of(data.Name);

    /// <summary>The visual row whose icons the body part shows; none (warned once) when missing.</summary>
    public GuardianVisualData? GuardianVisualData => owner.Rows.Expect(GuardianRows.Caches.GuardianVisual.Find(data.GuardianVisualKey), "GuardianVisual " + data.GuardianVisualKey);

    public long IconKey => GuardianVisualData is not { } visual ? 0 : data.Type switch
    {
        GuardianSkillType.Head => visual.HeadIconKey,
        GuardianSkillType.Wings => visual.WingsIconKey,
        GuardianSkillType.Skin => visual.SkinIconKey,
        GuardianSkillType.Talon => visual.TalonIconKey,
        _ => 0,
    };

    /// <summary>The guardian's own skills of this body part, smallest data key first.</summary>
    public IReadOnlyList<GuardianSkill> All => [.. (GameManager.Required.Managers.GuardianSkillManager.FindAllByInstanceId(owner.Record.InstanceId) ?? []).Where(skill => skill.Type == data.Type).OrderBy(skill => skill.Record.DataKey)];

    public IEnumerable<GuardianSkill> AllApplies => All.Where(skill => skill.Record.Level > 0);

    public int AppliedLevel => AllApplies.Sum(skill => skill.Record.Level);

    public int MaxAppliableLevel => All.Sum(skill => skill.Data?.MaxLevel ?? 0);

    public bool Acquired => All.Any(skill => skill.Record.Level > 0);

    public bool Acquirable => All.Any(skill => skill.Acquirable);

    /// <summary>Some skill of the part has a level that the guardian's level opens.</summary>
    public bool EnableState => All.Any(skill => skill.LevelUpCenter.LevelList.Any(row => row.RequireGuardianLevel <= owner.Record.Level));
}
