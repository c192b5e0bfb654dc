namespace Varnis.Client;

/// <summary>The bank of the salary's player, where the salary is collected.</summary>
public sealed class UserSalaryBuildingCenter(UserSalary owner)
{
    public Building? Active =>
        GameManager.Required.Managers.BuildingManager.FindAllByUser(owner.Record.UserInstanceId)
            .FirstOrDefault(static building => building.Record.BuildingLevelType == Data.BuildingLevelType.Bank);
}
