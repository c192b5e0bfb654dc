using Varnis.Data;

namespace Varnis.Client;

/// <summary>The fixed city building of one kind that stands for a player's working record (the hospital's, the forge's...).</summary>
public sealed class BuildingOfKindCenter(Func<long> userInstanceId, BuildingLevelType kind)
{
    /// <summary>That player's building of the kind; none when missing.</summary>
    public Building? Active => GameManager.Instance?.Managers.BuildingManager.FindAllByUser(userInstanceId())
        .FirstOrDefault(building => building.Record.BuildingLevelType == kind);
}
