using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// One kind of job (build, level-up or tear-down) of a worker, judged by the action seen at the last publishing and
/// the record's end time: a new worker (no previous action) counts as doing whatever it runs.
/// </summary>
public abstract class ConstructionWorkerJobCenter(ConstructionWorker owner, ConstructionActionType action)
{
    /// <summary>The job runs: the previous action is none or this one, and the end time lies ahead.</summary>
    public bool Doing => (owner.PreviousActionType is ConstructionActionType.None || owner.PreviousActionType == action) && owner.Doing;

    /// <summary>The job of this kind has ended and not yet been announced.</summary>
    public bool EndNow => owner.PreviousActionType == action && !owner.Doing;

    /// <summary>A job begins with this record: no previous action and the end time ahead.</summary>
    public bool BeginNow => owner.PreviousActionType == ConstructionActionType.None && owner.Doing;
}
