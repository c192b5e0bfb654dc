/*
 * Holds a fixed table, built once when the class is initialised, that pairs a text key with the
 * sentence explaining that entry. A key opens with the kind of miss: "picture " or "model " and
 * then the path asked for, or "picture never given: " and then a window, a colon and the control's
 * path in it. Entries with one cause share a private constant.
 */
namespace Varnis.Integration.Tests.Explorer;

/// <summary>The pictures and models the game asks for that are left to the placeholder on purpose, each with the reason.</summary>
public static class ArtLeftToThePlaceholder
{
    /// <summary>
    /// Keys match whole and case-sensitively, so "picture ui/dynamic/" covers the bare folder path
    /// alone, not the pictures under it. The index syntax lets a repeated key silently replace the
    /// earlier reason instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["picture ui/dynamic/" + Varnis.Client.UI.SampleEntry.Icon] = "the catalogue's sample row list shows the placeholder picture in every row: the list is a sample of rows, not of pictures",
        ["picture ui/dynamic/"] =
            "the march window's target picture for a rally on an alliance building, whose rally popup names no picture for its target (an empty path)",
        ["picture never given: HeroSquadFocusMenu:UI/sys_frame/sys_panel/sys_target_thumbnail_img"] =
            "the menu of a march whose target is gone (the monster it beat, on its way home) leaves the target's picture as it was, and there was none before",
        ["picture never given: BossMonsterAReward:UI/sys_frame/sys_panel/sys_reward2/sys_rarity_image2"] =
            "the world boss reward's second item is a point, whose display names no rarity frame (an empty path), and the slot's frame is set to it all the same",
        ["model Power"] = TutorialFlightMaterials,
        ["model ResourceFood"] = TutorialFlightMaterials,
        ["model ui/material_prefab/food"] = FlightMaterials,
        ["model ui/material_prefab/gold"] = FlightMaterials,
        ["model ui/material_prefab/iron"] = FlightMaterials,
        ["model ui/material_prefab/stackable_gold_01"] = FlightMaterials,
        ["model ui/material_prefab/wood"] = FlightMaterials,
        ["model hero_3d/hero_08"] = BattleTestLeaders,
        ["model hero_3d/hero_13"] = BattleTestLeaders,
        ["model hero_3d/hero_17"] = BattleTestLeaders,
        ["model hero_3d/hero_18"] = BattleTestLeaders,
    };

    /// <summary>
    /// Must stay const: a static readonly field declared below Reasons would still be null while
    /// the table is filled.
    /// </summary>
    private const string FlightMaterials =
        "a reward flight's particles take the material of the point's icon, art the game does not carry: they keep the material they were made with";

    /// <summary>
    /// Kept apart from FlightMaterials because these keys are bare names ("model Power"), not
    /// material_prefab paths.
    /// </summary>
    private const string TutorialFlightMaterials =
        "the tutorial's reward flight names its particles' material by the reward kind's name, which no stored template is: they keep the material they were made with";

    /// <summary>
    /// Rewording this changes the reason of all four hero_3d entries.
    /// </summary>
    private const string BattleTestLeaders =
        "the developer build's battle test draws its troops' leaders from four fixed model paths of numbered heroes, which no hero of the game's data is (the game's heroes go by their names)";
}
