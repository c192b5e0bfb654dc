using System.Runtime.CompilerServices;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The requisite rows of the research table by skill key, in table order, so that the windows' many reads do not
/// rescan the table. One index is kept per loaded table and dropped with it.
/// </summary>
public sealed class ResearchRequisiteIndex
{
    private static readonly ConditionalWeakTable<IReadOnlyList<ResearchSkillRequisiteData>, ResearchRequisiteIndex> Indexes = [];

    private readonly Dictionary<long, ResearchSkillRequisiteData[]> _bySkill;

    private ResearchRequisiteIndex(IReadOnlyList<ResearchSkillRequisiteData> rows) =>
        _bySkill = rows.GroupBy(static row => row.ResearchSkillkey).ToDictionary(static g => g.Key, static g => g.ToArray());

    /// <summary>The index of the loaded requisite table; an empty one before the tables load.</summary>
    public static ResearchRequisiteIndex Current => Of(DataManager.Required.DataCaches.ResearchSkillRequisite.Rows ?? Array.Empty<ResearchSkillRequisiteData>());

    public static ResearchRequisiteIndex Of(IReadOnlyList<ResearchSkillRequisiteData> rows) => Indexes.GetValue(rows, static r => new ResearchRequisiteIndex(r));

    /// <summary>The skill's rows in table order; empty for a skill without rows.</summary>
    public IReadOnlyList<ResearchSkillRequisiteData> Rows(long skillKey) => _bySkill.GetValueOrDefault(skillKey) ?? [];

    /// <summary>The skill's row of that level; none when the table has none.</summary>
    public ResearchSkillRequisiteData? Row(long skillKey, int level)
    {
        if (!_bySkill.TryGetValue(skillKey, out var rows))
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }
}
