namespace Varnis.Client;

/// <summary>The tear-down of a movable military camp.</summary>
public sealed class MovableMilitaryCampTearDownCenter(IMovableBuilding owner) : MovableBuildingTearDownCenter(owner);
