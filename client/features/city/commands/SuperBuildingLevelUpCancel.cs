using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Cancels a running level-up, or a movable building's tear-down. When the reply is handled, the worker's job on
/// the building is marked cancelled, so the worker record it brings back is not announced as a completion.
/// </summary>
public sealed class SuperBuildingLevelUpCancel : SuperBuildingCommand
{
    private bool _demolish;
    private ConstructionWorker? _worker;

    protected override Packet? Request(SuperBuilding target)
    {
        _worker = target.ConstructionWorkerCenter.Active;
        if (target.AsBuilding is not null)
        {
            return SuperBuildingRequests.LevelUpCancel(target);
        }

        if (target.ConstructionWorkerCenter.LevelUp)
        {
            return SuperBuildingRequests.LevelUpCancel(target);
        }

        if (target.ConstructionWorkerCenter.TearDown)
        {
            _demolish = true;
            return SuperBuildingRequests.TearDownCancel(target);
        }

        return null;
    }

    protected override void Replied(SuperBuilding target)
    {
        if (_worker is { } worker)
        {
            GameManager.Instance?.Managers.ConstructionWorkerManager.MarkCancelled(worker, target.ConstructionTargetType, target.InstanceIdTemp);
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
