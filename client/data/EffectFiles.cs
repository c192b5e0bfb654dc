/*
 * Holds fixed lists of effect file names, grouped by the kind of model they belong to. The names
 * carry no folder or extension, the form PathHelper.GetEffectPath takes: "fort_01" gives the cache
 * folder followed by "/fort_01.xml". The arrays are shared and their elements stay writable
 * despite readonly, so callers must only read them.
 */
namespace Varnis.Client;

/// <summary>The effect data files of the 3D models that are not named by a table row.</summary>
internal static class EffectFiles
{
    public static readonly string[] Forts = ["fort_01", "fort_02", "fort_03", "fort_04", "fort_05", "fort_06"];

    /// <summary>
    /// Spellings such as "millitarycamp" are part of the file name; changing one here alone would
    /// point to a different file.
    /// </summary>
    public static readonly string[] LobbyBuildings =
    [
        "build_auctionhouse_01_01", "build_bank_01_01", "build_barracks_01_01", "build_beastiary_01_01",
        "build_farm_01_01", "build_forge_01_01", "build_gamblingden_01_01", "build_guardian_01_01",
        "build_hallofalliance_01_01", "build_hallofglory_01_01", "build_hallofheroes_01_01", "build_hallofwar_01_01",
        "build_ironmine_01_01", "build_laboratory_01_01", "build_lumberyard_01_01", "build_millitarycamp_01_01",
        "build_pub_01_01", "build_quarry_01_01", "build_range_01_01", "build_sanctum_01_01",
        "build_storehouse_01_01", "build_stronghold_01_01", "build_tradeship_01_01", "build_trainingground_01_01",
        "build_traptower_01_01", "build_wall_01_01", "build_ward_01_01", "build_watchtower_01_01",
        "build_workshop_01_01",
    ];

    public static readonly string[] TroopGroups = ["common_arc", "common_art", "common_cav", "common_inf"];

    public static readonly string[] TroopEvents =
    [
        "troops_01_melee", "troops_01_melee_lose", "troops_01_range", "troops_01_range_lose",
    ];
}
