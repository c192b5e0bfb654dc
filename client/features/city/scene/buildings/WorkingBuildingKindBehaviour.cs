namespace Varnis.Client.Buildings;

/// <summary>
/// A kind whose building runs one job at a time (academy, barracks, forge, hospital, trap tower): its idle icon
/// while nothing runs, its help icon while the job runs, its done icon when the result waits. A refresh offers all
/// three, the done icon first; a kind without one of them leaves that step empty.
/// </summary>
public abstract class WorkingBuildingKindBehaviour : BuildingKindBehaviour
{
    protected abstract void OpenIdle();

    protected virtual void OpenWorking()
    {
    }

    protected virtual void OpenDone()
    {
    }

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionCancel += _ => OpenIdle();
        owner.OnActionEnd += _ => OpenIdle();
        owner.OnActionDoing += _ => OpenWorking();
        owner.OnActionFinish += _ => OpenDone();
        // The idle icon comes back when the building's own level-up is cancelled, moves its end, or ends.
        owner.OnBuildingLevelUpCancel += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpTimeChanged += (_, mine) => IdleWhenMine(mine);
        owner.OnBuildingLevelUpEnd += (_, _) => OpenIdle();
        owner.OnUpdate += _ =>
        {
            OpenDone();
            OpenIdle();
            OpenWorking();
        };
    }

    private void IdleWhenMine(bool mine)
    {
        if (mine)
        {
            OpenIdle();
        }
    }
}
