using Varnis.Data;

namespace Varnis.Client;

/// <summary>The owner's forge building; a placeholder (owner 0) answers with the local player's.</summary>
public sealed class LordGearBlacksmithCenter(LordGear owner)
{
    public Building? Active => GameManager.Required.Managers.BuildingManager.FindByUserAndType(owner.Record.UserInstanceId, BuildingLevelType.Blacksmith);
}
