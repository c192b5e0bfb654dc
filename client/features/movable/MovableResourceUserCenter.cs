namespace Varnis.Client;

/// <summary>The owning player of a movable resource field.</summary>
public sealed class MovableResourceUserCenter(IMovableBuilding owner) : MovableBuildingUserCenter(owner);
