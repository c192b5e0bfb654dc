namespace Varnis.Client;

/// <summary>The tear-down of a movable resource field.</summary>
public sealed class MovableResourceTearDownCenter(IMovableBuilding owner) : MovableBuildingTearDownCenter(owner);
