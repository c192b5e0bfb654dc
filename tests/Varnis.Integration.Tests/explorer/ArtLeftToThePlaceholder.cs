namespace Varnis.Integration.Tests.Explorer;

/// <summary>The pictures and models the game asks for that are left to the placeholder on purpose, each with the reason.</summary>
public static class ArtLeftToThePlaceholder
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["model ui/prefabs/sub/lobby_building_levelup_ui_entry/build_barrack_ui_01"] =
            "the infantry barracks' moving picture in its level-up window: the game ships none, and the window keeps the building's illustration in its place",
    };
}
