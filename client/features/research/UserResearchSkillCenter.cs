using Core;

namespace Varnis.Client;

/// <summary>A player's research skills.</summary>
public sealed class UserResearchSkillCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>True when the player has mastered (reached the top level of) as many research skills as the skill table holds.</summary>
    public bool AllMastered
    {
        get
        {
            var rows = DataManager.Instance?.DataCaches.ResearchSkill;
            if (rows is null)
            {
                return false;
            }

            var mastered = Managers.ResearchSkillManager.FindAllByUser(Owner.Record.InstanceId)
                .Count(skill => rows.Find(skill.Record.DataKey) is { } row && skill.Record.Level >= row.MaxLevel);
            return mastered >= rows.Values.Count;
        }
    }
}
