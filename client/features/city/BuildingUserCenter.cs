namespace Varnis.Client;

/// <summary>The building's owner.</summary>
public sealed class BuildingUserCenter(Building owner) : BuildingModelLink<User>(owner, static (m, b) => m.UserManager.FindByInstanceId(b.Record.UserInstanceId));
