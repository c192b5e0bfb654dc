namespace Varnis.Client;

/// <summary>The construction worker at work on a movable resource field.</summary>
public sealed class MovableResourceConstructWorkerCenter(IMovableBuilding owner) : MovableBuildingConstructWorkerCenter(owner);
