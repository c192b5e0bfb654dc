using Core;

namespace Varnis.Client;

/// <summary>
/// Which finished jobs of working buildings have been announced: a job is known by its record and its end time,
/// so a later job of the same building is announced again.
/// </summary>
public sealed class FinishedJobLedger
{
    private readonly HashSet<(long InstanceId, DateTime EndTime)> _announced = [];

    /// <summary>Announces each completed job of <paramref name="values"/> that was not announced before.</summary>
    public void AnnounceNew<T>(ListView<T> values, Func<T, BuildingWorkCenter> work, Func<T, (long InstanceId, DateTime EndTime)> job, Action<T> announce)
    {
        // Indexed, so that the step each second allocates no enumerator.
        for (var i = 0; i < values.Count; i++)
        {
            var value = values[i];
            if (work(value).Completed && _announced.Add(job(value)))
            {
                announce(value);
            }
        }
    }

    public void Clear() => _announced.Clear();
}
