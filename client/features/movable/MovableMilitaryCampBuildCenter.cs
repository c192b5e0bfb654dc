namespace Varnis.Client;

/// <summary>The build of a military camp; its remaining time is the worker's, whatever the job.</summary>
public sealed class MovableMilitaryCampBuildCenter(IMovableBuilding owner) : MovableBuildingBuildCenter(owner, "movableMilitaryCamp", remainsOnlyWhileBuilding: false);
