using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The table rows the gem shop's tabs and panels look up around one gem kind.</summary>
public static class GemShopRows
{
    public static GemData? Gem(long dataKey) => dataKey == 0 ? null : DataManager.Required.DataCaches.Gem.Find(dataKey);

    /// <summary>The next level of the kind's chain; none at its top.</summary>
    public static GemData? NextLevel(GemData? row) => row is null ? null : GemLadder.Find(row.Type, row.Tier, row.Level + 1);

    /// <summary>The first recipe of the kind's tier and shape.</summary>
    public static GemRecipeData? Recipe(GemData? row) =>
        row is null ? null : DataManager.Required.DataCaches.GemRecipe.Values.FirstOrDefault(recipe => recipe.Tier == row.Tier && recipe.Type == row.Type);

    /// <summary>The player holds the recipe's record.</summary>
    public static bool Unlocked(GemRecipeData? recipe) => recipe is not null && My.User?.GemRecipeCenter.IsUnlocked(recipe.Key) == true;

    /// <summary>The first of the player's gems of the kind, set in gear or not.</summary>
    public static Gem? Held(long dataKey) => My.User is { } me ? GameManager.Required.Managers.GemManager.FirstHeld(me.Record.InstanceId, dataKey) : null;

    /// <summary>The options of a row, one line each, every line ending with a line break.</summary>
    public static (string Names, string Values) OptionLines(GemData? row)
    {
        var (names, values) = GemOptionTexts.Lines(row?.GetOptions() ?? []);
        return names.Length == 0 ? (string.Empty, string.Empty) : (names + "\n", values + "\n");
    }

    /// <summary>Adds the one material row of a panel's list: held against needed.</summary>
    public static void MaterialRow(SubUiBehaviour panel, long materialKey, int needAmount)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.List.Clear<LordGearCraftMaterial>(ForgeGearEnhanceMaterial.MaterialList);
        if (panel.List.Add<LordGearCraftMaterial>(ForgeGearEnhanceMaterial.MaterialList, row =>
        {
            row.MaterialKey = materialKey;
            row.NeedAmount = needAmount;
        }) is { } row)
        {
            row.SceneObject.SetActive(true);
            row.Open();
        }
    }
}
