using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The player's lord skills that the active talent page grants: held ones with their records, the others as
/// placeholders. Everything is filtered anew on each read, so a change of the active page shows at once.
/// </summary>
public sealed class UserLordSkillCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The skills the active page grants, held or placeholders; the page's grants are gathered once a read, not once a skill.</summary>
    public IEnumerable<LordSkill> All
    {
        get
        {
            var granted = GrantedKeys();
            return Managers.LordSkillManager.FindAllByUser(Owner.Record.InstanceId).Where(skill => skill.Data is { } data && granted.Contains(data.Key));
        }
    }

    public IEnumerable<LordSkill> Owned => Managers.LordSkillManager.FindOwnedByUser(Owner.Record.InstanceId);

    public IEnumerable<LordSkill> Unowned => All.Where(skill => skill.IsDummy);

    public LordSkill? GetSkill(long grantKey) => All.FirstOrDefault(skill => skill.Data?.Key == grantKey);

    /// <summary>True when the active page grants the skill and its first granting talent is mastered.</summary>
    /// <remarks>
    /// One walk of the talents and one of the skills: every row of the skill list asks, and going through
    /// <see cref="All"/> gathered the page's grants again for each.
    /// </remarks>
    public bool CheckUsable(long key) =>
        GrantingTalent(key)?.MasterState == true && Managers.LordSkillManager.FindAllByUser(Owner.Record.InstanceId).Any(skill => skill.Data?.Key == key);

    /// <summary>
    /// The keys <see cref="CheckUsable"/> holds true for, from one walk of the talents and one of the skills: a list of
    /// every skill asks once, not once a row.
    /// </summary>
    public HashSet<long> UsableKeys()
    {
        var page = Owner.Record.ActiveLordTalentPageId;
        var granting = new Dictionary<long, LordTalent>();
        foreach (var talent in Managers.LordTalentManager.All)
        {
            if (talent.PageInstanceId == page && talent.Data is { GrantType: GrantType.LordSkill } row)
            {
                granting.TryAdd(row.GrantKey, talent);
            }
        }

        var usable = new HashSet<long>();
        foreach (var skill in Managers.LordSkillManager.FindAllByUser(Owner.Record.InstanceId))
        {
            if (skill.Data is { } data && granting.TryGetValue(data.Key, out var talent) && talent.MasterState)
            {
                usable.Add(data.Key);
            }
        }

        return usable;
    }

    /// <summary>Whether a use may be sent: a held skill, granted by a mastered talent, out of its cooldown.</summary>
    public bool CanUse(LordSkill? skill, DateTime utcNow) =>
        skill is { IsDummy: false, Data: not null } && skill.Record.UserInstanceId == Owner.Record.InstanceId && CheckUsable(skill.Data.Key) && skill.IsCooled(utcNow);

    // The keys of the skills the talents of the active page grant.
    private HashSet<long> GrantedKeys()
    {
        var page = Owner.Record.ActiveLordTalentPageId;
        var granted = new HashSet<long>();
        foreach (var talent in Managers.LordTalentManager.All)
        {
            if (talent.PageInstanceId == page && talent.Data is { GrantType: GrantType.LordSkill } row)
            {
                granted.Add(row.GrantKey);
            }
        }

        return granted;
    }

    /// <summary>The first talent of the active page that grants the skill, or none.</summary>
    public LordTalent? GrantingTalent(LordSkill skill) => skill.Data is { } data ? GrantingTalent(data.Key) : null;

    private LordTalent? GrantingTalent(long key)
    {
        var page = Owner.Record.ActiveLordTalentPageId;
        foreach (var talent in Managers.LordTalentManager.All)
        {
            if (talent.PageInstanceId == page && talent.Data is { GrantType: GrantType.LordSkill } row && row.GrantKey == key)
            {
                return talent;
            }
        }

        return null;
    }
}
