namespace Varnis.Client;

/// <summary>The steps a timed city job announces, in the order a job takes them.</summary>
public enum CityJobStep
{
    /// <summary>A job of the kind can or did begin.</summary>
    Begin,

    /// <summary>The job is running.</summary>
    Doing,

    /// <summary>The job's end time moved, or a construction job reached its free-completion moment.</summary>
    TimeChanged,

    /// <summary>The job was cancelled, or its start failed.</summary>
    Cancel,

    /// <summary>The job's end time has passed; its result waits to be collected.</summary>
    Finish,

    /// <summary>The job is over and its result taken.</summary>
    End,
}
