namespace Varnis.Client;

/// <summary>
/// Which finished jobs of a working building have been announced: a job is known by its record and its end time,
/// so a later job of the same building is announced again.
/// </summary>
public sealed class FinishedJobLedger
{
    private readonly HashSet<(long InstanceId, DateTime EndTime)> _announced = [];

    /// <summary>True the first time the job of <paramref name="instanceId"/> ending at <paramref name="endTime"/> is asked about.</summary>
    public bool FirstTime(long instanceId, DateTime endTime) => _announced.Add((instanceId, endTime));

    public void Clear() => _announced.Clear();
}
