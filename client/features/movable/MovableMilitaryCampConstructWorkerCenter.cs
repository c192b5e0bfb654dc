namespace Varnis.Client;

/// <summary>The construction worker at work on a movable military camp.</summary>
public sealed class MovableMilitaryCampConstructWorkerCenter(IMovableBuilding owner) : MovableBuildingConstructWorkerCenter(owner);
