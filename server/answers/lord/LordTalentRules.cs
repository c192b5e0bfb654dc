using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// How the server counts a page's talent points: each talent holds its levels times its level cost (at least 1), a
/// talent whose row is missing holds nothing, and a requisite counts only once mastered.
/// </summary>
internal static class LordTalentRules
{
    public static int Cost(LordTalentData row) => Math.Max(1, row.TalentPointCost);

    public static int SpentOn(SampleLord lord, long page) =>
        lord.TalentsOn(page).Sum(talent => SampleLordTables.Talent(talent.DataKey) is { } row ? talent.Point * Cost(row) : 0);

    public static int PointOf(SampleLord lord, long page, long key) =>
        lord.TalentsOn(page).FirstOrDefault(talent => talent.DataKey == key)?.Point ?? 0;

    public static bool Mastered(SampleLord lord, long page, long key) =>
        SampleLordTables.Talent(key) is { } row && PointOf(lord, page, key) >= row.MaxLevel;

    public static bool RequisitesMet(SampleLord lord, long page, LordTalentData row)
    {
        if (row.RequisiteTalentKeys is not { Length: > 0 } keys)
        {
            return true;
        }
        return row.RequisiteType switch
        {
            RequisiteType.OR => keys.Any(key => Mastered(lord, page, key)),
            RequisiteType.AND => keys.All(key => Mastered(lord, page, key)),
            _ => true,
        };
    }

    /// <summary>The first talent of the active page that grants the skill row, when it is mastered.</summary>
    public static bool GrantsMastered(SampleLord lord, long skillKey) =>
        SampleLordTables.Talents.Any(row => row.GrantType == GrantType.LordSkill && row.GrantKey == skillKey && Mastered(lord, lord.ActivePage, row.Key));
}
