using Varnis.Data;

namespace Varnis.Client;

/// <summary>The fixed city building of one kind that stands for a player's working record (the hospital's, the forge's...).</summary>
public abstract class BuildingOfKindCenter(Func<long> userInstanceId, BuildingLevelType kind)
{
    /// <summary>That player's building of the kind; none when missing or while the record names no player.</summary>
    public Building? Active => userInstanceId() is var user and not 0
        ? GameManager.Required.Managers.BuildingManager.FindByUserAndType(user, kind)
        : null;
}
