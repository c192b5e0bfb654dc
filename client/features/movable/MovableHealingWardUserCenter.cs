namespace Varnis.Client;

/// <summary>The owning player of a movable healing ward.</summary>
public sealed class MovableHealingWardUserCenter(IMovableBuilding owner) : MovableBuildingUserCenter(owner);
