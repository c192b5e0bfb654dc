namespace Varnis.Client;

/// <summary>
/// The one job of a working building whose finish is announced once: <see cref="Checked"/> is set by the
/// announcement and cleared by the first record change that finds the building idle again.
/// </summary>
public interface IAnnouncedJob
{
    /// <summary>The job is over and its result waits to be collected.</summary>
    bool Completed { get; }

    /// <summary>The finish of the current job has been announced.</summary>
    bool Checked { get; set; }
}
