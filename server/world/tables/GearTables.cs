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
    private static readonly Lazy<LordGearRecipeData[]> RecipeList = new(() => Read<LordGearRecipeData>("LordGearRecipeList.xml"));
    private static readonly Lazy<LordGearEnhanceRecipeData[]> EnhanceRows = new(() => Read<LordGearEnhanceRecipeData>("LordGearEnhanceRecipeList.xml"));
    private static readonly Lazy<GemData[]> GemList = new(() => Read<GemData>("GemList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, GemRecipeData>> GemRecipeRows = new(() =>
        Read<GemRecipeData>("GemRecipeList.xml").GroupBy(static r => r.Key).ToDictionary(static g => g.Key, static g => g.First()));
    private static readonly Lazy<BlacksmithData[]> ForgeLevelRows = new(() => Read<BlacksmithData>("Lobby/BlacksmithList.xml"));

    /// <summary>A recipe by its key, when it makes a gear the gear table has; none otherwise.</summary>
    public static LordGearRecipeData? Recipe(long key) =>
        RecipeRows.Value.GetValueOrDefault(key) is { } recipe && GearRows.Value.ContainsKey(recipe.CompleteLordGearKey) ? recipe : null;

    public static LordGearData? Gear(long key) => GearRows.Value.GetValueOrDefault(key);

    public static GemData? Gem(long key) => GemRows.Value.GetValueOrDefault(key);

    /// <summary>Every gem row in table order: the ladders of each shape and tier.</summary>
    public static IReadOnlyList<GemData> Gems => GemList.Value;

    public static GemRecipeData? GemRecipe(long key) => GemRecipeRows.Value.GetValueOrDefault(key);

    /// <summary>Every enhancement step in table order.</summary>
    public static IReadOnlyList<LordGearEnhanceRecipeData> EnhanceSteps => EnhanceRows.Value;

    /// <summary>The first recipe, in table order, that makes that gear; none when nothing makes it.</summary>
    public static LordGearRecipeData? RecipeMaking(long gearKey) => Array.Find(RecipeList.Value, r => r.CompleteLordGearKey == gearKey);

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
    public static IEnumerable<(long Key, int Amount)> Materials(LordGearRecipeData recipe) => Materials(recipe.MaterialKeys, recipe.MaterialAmounts);

    /// <summary>The step's materials, read as a recipe's are.</summary>
    public static IEnumerable<(long Key, int Amount)> Materials(LordGearEnhanceRecipeData step) => Materials(step.MaterialKeys, step.MaterialAmounts);

    private static IEnumerable<(long Key, int Amount)> Materials(long[]? keys, int[]? amounts)
    {
        keys ??= [];
        for (var i = 0; i < keys.Length; i++)
        {
            yield return (keys[i], amounts is { } held && i < held.Length ? held[i] : 0);
        }
    }

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
