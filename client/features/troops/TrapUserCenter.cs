/*
 * Links a trap record to the player whose held traps and options Trap reads.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player who owns a trap record.</summary>
public sealed class TrapUserCenter(Trap owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(TrapUserCenter)), reporter);

    /// <summary>
    /// Looked up on each read; Trap counts a missing player as 0.
    /// </summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
