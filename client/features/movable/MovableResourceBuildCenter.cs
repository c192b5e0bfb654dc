namespace Varnis.Client;

/// <summary>The build of a resource field; its times show only a running build, whose seconds are priced in single precision.</summary>
public sealed class MovableResourceBuildCenter(IMovableBuilding owner) : MovableBuildingBuildCenter(owner, "movableResource", remainsOnlyWhileBuilding: true)
{
    protected override double RemainingSeconds => (float)RemainTime.TotalSeconds;
}
