namespace Varnis.Client;

/// <summary>The owning player of a movable military camp.</summary>
public sealed class MovableMilitaryCampUserCenter(IMovableBuilding owner) : MovableBuildingUserCenter(owner);
