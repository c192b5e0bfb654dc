namespace Varnis.Client;

/// <summary>The level of a building.</summary>
public sealed class SuperBuildingLevelCenter(SuperBuilding owner)
{
    public int Level => owner.AsBuilding?.Record.Level ?? 0;

    /// <summary>Whether the level is shown: by the building's kind for a fixed building, from level 1 for a movable one.</summary>
    public bool Viewable => owner.AsBuilding is { } building ? building.ShowLevel : Level > 0;
}
