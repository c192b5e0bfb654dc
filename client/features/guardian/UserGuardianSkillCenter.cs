using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The skills of the player's guardian, and by body part the skills of every guardian the client holds (another
/// player's guardian shown by a mail among them). Each list is filtered anew at each walk.
/// </summary>
public sealed class UserGuardianSkillCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The skills of the player's guardian, as held when asked; none without a guardian.</summary>
    public IEnumerable<GuardianSkill> All => Managers.GuardianSkillManager.FindAllByInstanceId(Owner.GuardianCenter.Active?.Record.InstanceId ?? 0);

    /// <summary>The skills of the player's guardian whose next level may be learnt now.</summary>
    public IEnumerable<GuardianSkill> AllAcquirables => All.Where(static skill => skill.Acquirable);

    /// <summary>The acquired skills (level above 0) of the player's guardian.</summary>
    public IEnumerable<GuardianSkill> AllAcquires => All.Where(static skill => skill.AcquireState);

    public IEnumerable<GuardianSkill> AllHeads => OfPart(GuardianSkillType.Head);

    public IEnumerable<GuardianSkill> AllWings => OfPart(GuardianSkillType.Wings);

    public IEnumerable<GuardianSkill> AllSkins => OfPart(GuardianSkillType.Skin);

    public IEnumerable<GuardianSkill> AllTalons => OfPart(GuardianSkillType.Talon);

    public IEnumerable<GuardianSkill> AllApplyHeads => AllHeads.Where(static skill => skill.AcquireState);

    public IEnumerable<GuardianSkill> AllApplyWings => AllWings.Where(static skill => skill.AcquireState);

    public IEnumerable<GuardianSkill> AllApplySkins => AllSkins.Where(static skill => skill.AcquireState);

    public IEnumerable<GuardianSkill> AllApplyTalons => AllTalons.Where(static skill => skill.AcquireState);

    private IEnumerable<GuardianSkill> OfPart(GuardianSkillType part) => Managers.GuardianSkillManager.All.Where(skill => skill.Type == part);
}
