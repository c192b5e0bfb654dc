using System.Globalization;
using System.Web;

namespace Varnis.StandInServer;

/// <summary>
/// One action of the player that quests count, by the objective's name ("buildinglevelupcomplete",
/// "trooptrainstart", ...), with its amount and what it was done to: a kind, a troop category, a level reached. A
/// <paramref name="Total"/> action gives the amount the player now has, in place of adding to the progress.
/// </summary>
public sealed record QuestAction(string Objective, long Amount, string? Type = null, string? Category = null, int Level = 0, bool Total = false)
{
    /// <summary>
    /// The progress a quest of <paramref name="objectiveUri"/> and <paramref name="goal"/> has after this action; none
    /// when the objective is not this action or asks another kind, category or a level not reached.
    /// </summary>
    public long? Progress(string? objectiveUri, int goal, long progress)
    {
        // Objectives are read as data only: their host names the action, their query its conditions.
        if (!Uri.TryCreate(objectiveUri, UriKind.Absolute, out var objective) || !string.Equals(objective.Host, Objective, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var query = HttpUtility.ParseQueryString(objective.Query);
        if (!Matches(query["Type"], Type) || !Matches(query["Category"], Category))
        {
            return null;
        }

        if (query["TargetLevel"] is { } target)
        {
            return int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && Level >= level ? Math.Max(progress, goal) : null;
        }

        return Total ? Amount : progress + Amount;
    }

    private static bool Matches(string? asked, string? done) => asked is null || string.Equals(asked, done, StringComparison.OrdinalIgnoreCase);
}
