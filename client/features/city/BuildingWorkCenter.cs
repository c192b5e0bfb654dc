namespace Varnis.Client;

/// <summary>
/// The one job at a time of a working building (training, treatment, trap set-up, forging): none recorded, running,
/// or recorded and over with its result not yet collected.
/// </summary>
public sealed class BuildingWorkCenter(Func<bool> recorded, Func<DateTime> endTime)
{
    /// <summary>No job is recorded.</summary>
    public bool Ready => !recorded();

    /// <summary>A job is recorded and no longer running.</summary>
    public bool Completed => recorded() && !ServerTime.IsAfterNow(endTime());

    /// <summary>A job is recorded and its end time has passed.</summary>
    public bool Done => Completed;

    /// <summary>A job is recorded and still running.</summary>
    public bool Running => recorded() && ServerTime.IsAfterNow(endTime());
}
