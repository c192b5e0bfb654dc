namespace Varnis.Client;

/// <summary>The level of a building.</summary>
public sealed class SuperBuildingLevelCenter(SuperBuilding owner)
{
    public int Level => owner.AsBuilding?.Record.Level ?? 0;
}
