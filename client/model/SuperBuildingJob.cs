namespace Varnis.Client;

/// <summary>The two kinds of timed job the construction workers run on a building.</summary>
public enum SuperBuildingJob
{
    BuildingLevelUp,
    BuildingTearDown,
}
