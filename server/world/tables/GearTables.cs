using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The gear tables the forge answers read, from the resources beside the server; read once on first use.</summary>
internal static class GearTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, LordGearRecipeData>> RecipeRows = new(() =>
        Read<LordGearRecipeData>("LordGearRecipeList.xml").GroupBy(static r => r.Key).ToDictionary(static g => g.Key, static g => g.First()));
    private static readonly Lazy<HashSet<long>> GearKeys = new(() => [.. Read<LordGearData>("LordGearList.xml").Select(static r => r.Key)]);
    private static readonly Lazy<BlacksmithData[]> ForgeLevelRows = new(() => Read<BlacksmithData>("Lobby/BlacksmithList.xml"));

    /// <summary>A recipe by its key, when it makes a gear the gear table has; none otherwise.</summary>
    public static LordGearRecipeData? Recipe(long key) =>
        RecipeRows.Value.GetValueOrDefault(key) is { } recipe && GearKeys.Value.Contains(recipe.CompleteLordGearKey) ? recipe : null;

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
