using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's research skills, and every skill of each tree for the tree windows.</summary>
public sealed class UserResearchSkillCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ResearchSkill> All => Managers.ResearchSkillManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<ResearchSkill> AllAcquires => All.Where(static skill => skill.AcquireState);

    public IEnumerable<ResearchSkill> AllDevelops => Of(ResearchCategoryType.Develop);

    public IEnumerable<ResearchSkill> AllResources => Of(ResearchCategoryType.Resources);

    public IEnumerable<ResearchSkill> AllDefenses => Of(ResearchCategoryType.Defense);

    public IEnumerable<ResearchSkill> AllBattles => Of(ResearchCategoryType.Battle);

    public IEnumerable<ResearchSkill> AllApplyDevelops => AllDevelops.Where(static skill => skill.AcquireState);

    public IEnumerable<ResearchSkill> AllApplyResources => AllResources.Where(static skill => skill.AcquireState);

    public IEnumerable<ResearchSkill> AllApplyDefenses => AllDefenses.Where(static skill => skill.AcquireState);

    public IEnumerable<ResearchSkill> AllApplyBattles => AllBattles.Where(static skill => skill.AcquireState);

    public IEnumerable<ResearchSkill> AllMasters => All.Where(static skill => skill.MasterState);

    /// <summary>Every skill the client holds is mastered by this player.</summary>
    public bool AllMastered => Managers.ResearchSkillManager.All.Count == AllMasters.Count();

    /// <summary>Every skill of the tree of that kind, of whatever player.</summary>
    public IEnumerable<ResearchSkill> Of(ResearchCategoryType type) => Managers.ResearchSkillManager.All.Where(skill => skill.Data?.ResearchCategoryType == type);
}
