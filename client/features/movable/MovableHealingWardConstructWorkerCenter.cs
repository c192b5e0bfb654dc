namespace Varnis.Client;

/// <summary>The construction worker at work on a movable healing ward.</summary>
public sealed class MovableHealingWardConstructWorkerCenter(IMovableBuilding owner) : MovableBuildingConstructWorkerCenter(owner);
