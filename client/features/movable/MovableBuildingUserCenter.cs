namespace Varnis.Client;

/// <summary>The player who owns a movable building; the other centers read the owner's bonuses and balances through it.</summary>
public class MovableBuildingUserCenter(IMovableBuilding owner)
{
    /// <summary>The owning player, or none while that player is not loaded.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.MovableRecord.UserInstanceId);
}
