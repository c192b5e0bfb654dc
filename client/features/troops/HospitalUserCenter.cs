/*
 * Finds the owner through the user manager at each read, so the result follows the record's
 * current user id.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player who owns a hospital.</summary>
public sealed class HospitalUserCenter(Hospital owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(HospitalUserCenter)), reporter);

    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
