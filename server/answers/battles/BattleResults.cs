using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Where every battle result leaves for the clients, so that a test's chosen fault applies to all of them: a late
/// result is held back until <see cref="LateBy"/> past its battle's impact, a missing one is never sent, a stale one is
/// dated <see cref="StaleBy"/> before it.
/// </summary>
internal static class BattleResults
{
    public static readonly TimeSpan LateBy = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan StaleBy = TimeSpan.FromMinutes(1);

    public static void Send(AnswerContext context, BattleResultDataRecord result, DateTime impact)
    {
        switch (context.World.ResultFault)
        {
            case BattleResultFault.Late:
                context.World.HeldResults.Add((impact + LateBy, result));
                break;
            case BattleResultFault.Missing:
                break;
            case BattleResultFault.Stale:
                result.CreateTime = impact - StaleBy;
                context.Changed(result, result.InstanceId);
                break;
            default:
                context.Changed(result, result.InstanceId);
                break;
        }
    }

    /// <summary>Sends the held results whose time has come.</summary>
    public static void ReleaseDue(AnswerContext context)
    {
        // Most requests find none due: the query (and its closure) is made only when there is one.
        foreach (var (due, _) in context.World.HeldResults)
        {
            if (due <= context.UtcNow)
            {
                ReleaseEveryDue(context);
                return;
            }
        }
    }

    private static void ReleaseEveryDue(AnswerContext context)
    {
        var held = context.World.HeldResults;
        foreach (var due in held.Where(h => h.Due <= context.UtcNow).ToList())
        {
            held.Remove(due);
            context.Changed(due.Result, due.Result.InstanceId);
        }
    }
}
