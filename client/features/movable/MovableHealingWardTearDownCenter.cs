namespace Varnis.Client;

/// <summary>The tear-down of a movable healing ward.</summary>
public sealed class MovableHealingWardTearDownCenter(IMovableBuilding owner) : MovableBuildingTearDownCenter(owner);
