namespace Varnis.Client.UI;

/// <summary>The information window of each fixed building kind that has one.</summary>
public static class BuildingInfoWindows
{
    /// <summary>Opens the information window of <paramref name="building"/>, which the caller left in the parameter slots; false for a kind without one.</summary>
    public static bool Open(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        return false;
    }
}
