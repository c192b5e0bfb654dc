namespace Varnis.Client;

/// <summary>The build of a healing ward; its remaining time is the worker's, whatever the job.</summary>
public sealed class MovableHealingWardBuildCenter(IMovableBuilding owner) : MovableBuildingBuildCenter(owner, "movableHealingWard", remainsOnlyWhileBuilding: false);
