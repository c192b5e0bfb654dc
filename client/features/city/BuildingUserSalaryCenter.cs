namespace Varnis.Client;

/// <summary>The owner's weekly salary.</summary>
public sealed class BuildingUserSalaryCenter(Building owner) : BuildingModelLink<UserSalary>(owner, static (m, b) => m.UserSalaryManager.FindByUser(b.Record.UserInstanceId));
