/*
 * Builds a Guardian for a record and gathers step changes for a joint announcement. Create hooks
 * the new guardian's schedule center to a pending list, and ShoutOwn later hands that list to the
 * OnStepChanged subscribers.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The guardian records of the client. A deleted record removes its object; guardians whose step changed are told
/// after the changed and removed ones.
/// </summary>
public sealed class GuardianManager() : RecordManager<GuardianDataRecord, Guardian>(announcesRemovals: true)
{
    private readonly PendingList<Guardian> guardiansOnStepChanged = new();
    /// <summary>
    /// Reset leaves these keys in place, so guardians sharing a missing visual row cause one
    /// warning per manager.
    /// </summary>
    private readonly HashSet<long> _missingVisuals = [];

    public event Action<IReadOnlyList<Guardian>>? OnStepChanged;

    public override void Reset()
    {
        base.Reset();
        guardiansOnStepChanged.Clear();
        // Subscribers are dropped as well and must subscribe again after a reset.
        OnStepChanged = null;
    }

    protected override long KeyOf(GuardianDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GuardianDataRecord record) => record.UserInstanceId;

    protected override bool Removes(GuardianDataRecord record) => record.Deleted;

    protected override Guardian Create(GuardianDataRecord record, IReporter? reporter)
    {
        var visual = DataManager.Required.DataCaches.GuardianVisual.Find(record.GuardianVisualDataKey);
        if (visual is null && _missingVisuals.Add(record.GuardianVisualDataKey))
        {
            Logger.WriteWarningLine("NOT EXIST : GuardianVisual {0}", record.GuardianVisualDataKey);
        }

        var guardian = new Guardian(record, visual, reporter);
        // A step starts as Defending, so a first publishing with state Reserved queues the
        // guardian, while one with Defending does not.
        guardian.ScheduleCenter.OnStepChanged += guardiansOnStepChanged.Add;
        return guardian;
    }

    protected override void ShoutOwn()
    {
        if (guardiansOnStepChanged.Count > 0)
        {
            guardiansOnStepChanged.Announce(OnStepChanged);
        }
    }
}
