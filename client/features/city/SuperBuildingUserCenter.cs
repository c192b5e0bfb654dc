namespace Varnis.Client;

/// <summary>The owner of a building.</summary>
public sealed class SuperBuildingUserCenter(SuperBuilding owner)
{
    /// <summary>The owning player, or none when nothing is wrapped or the player is not held.</summary>
    public User? Active => owner.UserInstanceIdTemp is var id && id != 0 ? GameManager.Required.Managers.UserManager.FindByInstanceId(id) : null;
}
