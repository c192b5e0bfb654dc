using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The one job at a time of a working building (training, treatment, trap set-up, forging): none recorded, running,
/// or recorded and over with its result not yet collected.
/// </summary>
/// <param name="help">The alliance help kind of the job and the id it is asked for; none for a job the alliance cannot help.</param>
public sealed class BuildingWorkCenter(Func<bool> recorded, Func<DateTime> endTime, (AllianceTimerHelpType Type, Func<long> TargetInstanceId)? help = null)
{
    /// <summary>No job is recorded.</summary>
    public bool Ready => !recorded();

    /// <summary>A job is recorded and no longer running.</summary>
    public bool Completed => recorded() && !ServerTime.IsAfterNow(endTime());

    /// <summary>A job is recorded and its end time has passed.</summary>
    public bool Done => Completed;

    /// <summary>A job is recorded and still running.</summary>
    public bool Running => recorded() && ServerTime.IsAfterNow(endTime());

    /// <summary>The job runs and the local player may still ask the alliance to help it.</summary>
    public bool AllianceTimeHelp => help is { } kind && Running
        && GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(kind.Type, My.UserInstanceId, kind.TargetInstanceId()) == true;
}
