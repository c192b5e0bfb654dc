using Core;

namespace Varnis.Client;

/// <summary>The gem recipes the player has unlocked.</summary>
public sealed class UserGemRecipeCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<GemRecipe> All => Managers.GemRecipeManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The player holds the recipe of that row.</summary>
    public bool IsUnlocked(long recipeKey) => All.Any(recipe => recipe.Data?.Key == recipeKey);
}
