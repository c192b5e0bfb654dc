using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Cancels a running level-up, or a movable building's tear-down. From the sending until the reply is handled, the
/// worker's job on the building is marked cancelled, so the idle worker that the reply or a resynchronisation brings
/// back is not announced as a completion; a refusal takes the mark back. A refusal because the job had just finished,
/// its end brought meanwhile by a resynchronisation, announces that finish instead of the job running on.
/// </summary>
public sealed class SuperBuildingLevelUpCancel : SuperBuildingCommand
{
    private bool _demolish;
    private ConstructionWorker? _worker;

    private static ConstructionWorkerManager? Workers => GameManager.Required.Managers.ConstructionWorkerManager;

    protected override Packet? Request(SuperBuilding target)
    {
        Packet? request = null;
        if (target.AsBuilding is not null || target.ConstructionWorkerCenter.LevelUp)
        {
            request = SuperBuildingRequests.LevelUpCancel(target);
        }
        else if (target.ConstructionWorkerCenter.TearDown)
        {
            _demolish = true;
            request = SuperBuildingRequests.TearDownCancel(target);
        }

        _worker = request is null ? null : target.ConstructionWorkerCenter.Active;
        if (_worker is { } worker)
        {
            Workers?.MarkCancelling(worker, target.ConstructionTargetType, target.InstanceIdTemp);
        }

        return request;
    }

    protected override void Replied(SuperBuilding target)
    {
        if (_worker is { } worker)
        {
            Workers?.MarkCancelled(worker, target.ConstructionTargetType, target.InstanceIdTemp);
        }
    }

    protected override void Succeeded(SuperBuilding target)
    {
        if (_demolish)
        {
            GameStateHelper.CancelBuildingTearDown(target);
        }
        else
        {
            GameStateHelper.CancelBuildingLevelUp(target);
        }
    }

    protected override void Failed(SuperBuilding target)
    {
        if (_worker is { } worker && Workers?.ForgetCancel(worker, target.ConstructionTargetType, target.InstanceIdTemp) == true)
        {
            return;
        }

        if (_demolish)
        {
            GameStateHelper.DoBuildingTearDown(target);
        }
        else
        {
            GameStateHelper.DoBuildingLevelUp(target);
        }
    }
}
