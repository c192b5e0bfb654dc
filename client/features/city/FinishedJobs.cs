using Core;

namespace Varnis.Client;

/// <summary>The announcement, each second, of the local player's jobs of one kind of working building that have finished.</summary>
public static class FinishedJobs
{
    /// <summary>
    /// Announces each completed job of the local player among <paramref name="values"/> whose finish is not announced
    /// yet, and marks it announced; other players' jobs are never announced.
    /// </summary>
    public static void AnnounceMine<T>(ListView<T> values, Func<T, long> owner, Func<T, IAnnouncedJob> job, Action<T> announce)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(job);
        ArgumentNullException.ThrowIfNull(announce);
        var me = My.UserInstanceId;

        // Indexed, so that the step each second allocates no enumerator.
        for (var i = 0; i < values.Count; i++)
        {
            var value = values[i];
            if (owner(value) == me && job(value) is { Completed: true, Checked: false } work)
            {
                work.Checked = true;
                announce(value);
            }
        }
    }
}
