namespace Varnis.Client;

/// <summary>The level of a building.</summary>
public sealed class SuperBuildingLevelCenter(SuperBuilding owner)
{
    /// <summary>The building's level; 0 for none.</summary>
    public int Level => owner.AsBuilding?.Record.Level
        ?? owner.AsMovableResource?.Record.Level
        ?? owner.AsMovableHealingWard?.Record.Level
        ?? owner.AsMovableMilitaryCamp?.Record.Level
        ?? 0;

    /// <summary>Whether the level is shown: by the building's kind for a fixed building, from level 1 for a movable one.</summary>
    public bool Viewable => owner.AsBuilding is { } building ? building.ShowLevel : Level > 0;
}
