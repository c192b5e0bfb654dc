using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The rules of an alliance research both sides judge by: which level row applies and which is researched next, the
/// requisites of a row, the research time, and the research the game proposes for recommending.
/// </summary>
public static class AllianceResearchRules
{
    /// <summary>The level whose row holds the research's bonus; 0 (no row) before the first level.</summary>
    public static int AppliedLevel(int level, int maxLevel) => Math.Min(maxLevel, level);

    /// <summary>The level researched next; a mastered research keeps its last level.</summary>
    public static int NextLevel(int level, int maxLevel) => Math.Min(maxLevel, level + 1);

    /// <summary>The first row of that level among one topic's rows, or none.</summary>
    public static AllianceResearchLevelData? RowOf(IReadOnlyList<AllianceResearchLevelData> rows, int level)
    {
        foreach (var row in rows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The row's requisites as (topic key, level asked), paired as far as the shorter array reaches; empty slots (a key
    /// below 1) are left out.
    /// </summary>
    public static IEnumerable<(long TopicKey, int Level)> Requisites(AllianceResearchLevelData? row)
    {
        if (row?.PrerequisiteTopicKeys is not { } keys || row.PrerequisiteTopicLevels is not { } levels)
        {
            yield break;
        }

        var count = Math.Min(keys.Length, levels.Length);
        for (var i = 0; i < count; i++)
        {
            if (keys[i] >= 1)
            {
                yield return (keys[i], levels[i]);
            }
        }
    }

    /// <summary>
    /// No requisite of the row finds its research below the level asked; a topic the alliance holds no research of
    /// (<paramref name="levelOf"/> gives none) does not block.
    /// </summary>
    public static bool RequisitesMet(AllianceResearchLevelData? row, Func<long, int?> levelOf)
    {
        // Asked for every research at every tree refresh: walked without an enumerator.
        if (row?.PrerequisiteTopicKeys is not { } keys || row.PrerequisiteTopicLevels is not { } levels)
        {
            return true;
        }

        var count = Math.Min(keys.Length, levels.Length);
        for (var i = 0; i < count; i++)
        {
            if (keys[i] >= 1 && levelOf(keys[i]) is { } held && held < levels[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The level the row asks of that topic; none when the row does not ask it.</summary>
    public static int? LevelAsked(AllianceResearchLevelData? row, long topicKey)
    {
        if (row?.PrerequisiteTopicKeys is not { } keys || row.PrerequisiteTopicLevels is not { } levels)
        {
            return null;
        }

        var count = Math.Min(keys.Length, levels.Length);
        for (var i = 0; i < count; i++)
        {
            if (keys[i] >= 1 && keys[i] == topicKey)
            {
                return levels[i];
            }
        }

        return null;
    }

    /// <summary>Seconds of a research of <paramref name="timeCost"/> minutes, rounded up; 0 when the speed is not positive.</summary>
    public static float ResearchSeconds(long timeCost, double baseSpeed, double speedBonus)
    {
        var speed = baseSpeed * (1 + speedBonus);
        if (!(speed > 0))
        {
            return 0f;
        }

        var seconds = Math.Ceiling(timeCost / speed * 60);
        return double.IsFinite(seconds) && seconds < float.MaxValue ? (float)seconds : 0f;
    }

    /// <summary>
    /// Of the candidates, those of the smallest priority, of them the lowest level, then the smallest topic key; none
    /// without candidates.
    /// </summary>
    public static T? Proposal<T>(IEnumerable<T> candidates, Func<T, (int Priority, int Level, long TopicKey)> order)
        where T : class
    {
        T? best = null;
        (int Priority, int Level, long TopicKey) bestOrder = default;
        foreach (var candidate in candidates)
        {
            var o = order(candidate);
            if (best is null || o.CompareTo(bestOrder) < 0)
            {
                best = candidate;
                bestOrder = o;
            }
        }

        return best;
    }

    /// <summary>
    /// A member's donations: the stored count plus one per cool time passed since it was stored, up to the most a
    /// member holds; without a cool time, or with a stored time still ahead, nothing has come back.
    /// </summary>
    public static int Allowance(int stored, DateTime storedAt, DateTime now, double coolMinutes, int max)
    {
        var elapsed = (now - storedAt).TotalMinutes;
        var regained = coolMinutes > 0 && elapsed > 0 ? Math.Floor(elapsed / coolMinutes) : 0;
        return (int)Math.Max(0, Math.Min(max, stored + regained));
    }

    /// <summary>
    /// When a count taken from the allowance is stored at <paramref name="now"/>: the start of the running cool-time
    /// period, so that the next donation still comes back on time; now when the allowance was full and nothing ran.
    /// </summary>
    public static DateTime StoredAt(int stored, DateTime storedAt, DateTime now, double coolMinutes, int max)
    {
        if (!(coolMinutes > 0) || now <= storedAt || Allowance(stored, storedAt, now, coolMinutes, max) >= max)
        {
            return now;
        }

        var periods = Math.Floor((now - storedAt).TotalMinutes / coolMinutes);
        return storedAt.AddMinutes(periods * coolMinutes);
    }
}
