using System.Globalization;

namespace Varnis.Client;

/// <summary>The display names of a building, with its level where its kind shows one.</summary>
public sealed class SuperBuildingName(SuperBuilding owner)
{
    /// <summary>The fixed building's name or the movable kind's row name; empty when none.</summary>
    public string DisplayName => owner.AsBuilding is { } building
        ? building.DisplayName
        : owner.MovableData?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    /// <summary>"Lv.{level} {name}", except for a fixed building whose kind has no levels.</summary>
    public string DisplayNameWithLevel =>
        owner.AsBuilding is { Data.HasLevel: not true }
            ? DisplayName
            : string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", owner.LevelCenter.Level, DisplayName);
}
