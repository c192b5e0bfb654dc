using System.Globalization;

namespace Varnis.Client;

/// <summary>The display names of a building, with its level where its kind shows one.</summary>
public sealed class SuperBuildingName(SuperBuilding owner)
{
    public string DisplayName => owner.AsBuilding?.Name ?? string.Empty;

    public string DisplayNameWithLevel =>
        owner.AsBuilding?.Data is { HasLevel: true }
            ? string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", owner.LevelCenter.Level, DisplayName)
            : DisplayName;
}
