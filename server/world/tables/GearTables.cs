using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The gear tables the forge answers read, from the resources beside the server; read once on first use.</summary>
internal static class GearTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, LordGearRecipeData>> RecipeRows = new(() =>
        Read<LordGearRecipeData>("LordGearRecipeList.xml").GroupBy(static r => r.Key).ToDictionary(static g => g.Key, static g => g.First()));
    private static readonly Lazy<IReadOnlyDictionary<long, LordGearData>> GearRows = new(() =>
        Read<LordGearData>("LordGearList.xml").GroupBy(static r => r.Key).ToDictionary(static g => g.Key, static g => g.First()));
    private static readonly Lazy<IReadOnlyDictionary<long, GemData>> GemRows = new(() =>
        Read<GemData>("GemList.xml").GroupBy(static r => r.Key).ToDictionary(static g => g.Key, static g => g.First()));
    private static readonly Lazy<BlacksmithData[]> ForgeLevelRows = new(() => Read<BlacksmithData>("Lobby/BlacksmithList.xml"));

    /// <summary>A recipe by its key, when it makes a gear the gear table has; none otherwise.</summary>
    public static LordGearRecipeData? Recipe(long key) =>
        RecipeRows.Value.GetValueOrDefault(key) is { } recipe && GearRows.Value.ContainsKey(recipe.CompleteLordGearKey) ? recipe : null;

    public static LordGearData? Gear(long key) => GearRows.Value.GetValueOrDefault(key);

    public static GemData? Gem(long key) => GemRows.Value.GetValueOrDefault(key);

    /// <summary>The shape of a piece's slot 0, 1 or 2; blocked for any other slot.</summary>
    public static GemType SlotShape(LordGearData gear, int slot) => slot switch
    {
        0 => gear.GemSlotShape1,
        1 => gear.GemSlotShape2,
        2 => gear.GemSlotShape3,
        _ => GemType.Blocked,
    };

    public static BlacksmithData? ForgeLevel(int level) => ForgeLevelRows.Value.FirstOrDefault(r => r.Level == level);

    /// <summary>The recipe's materials, one per position (every key read as an item); an amount missing at the end is 0.</summary>
    public static IEnumerable<(long Key, int Amount)> Materials(LordGearRecipeData recipe)
    {
        var keys = recipe.MaterialKeys ?? [];
        for (var i = 0; i < keys.Length; i++)
        {
            yield return (keys[i], recipe.MaterialAmounts is { } amounts && i < amounts.Length ? amounts[i] : 0);
        }
    }

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
