using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>A forge command that crafts a recipe's gear; it sends nothing without the recipe.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public abstract class LordGearRecipeCommand : LordGearForgeCommand
{
    public LordGearRecipeData? Recipe => Arguments is [_, LordGearRecipeData recipe, ..] ? recipe : null;

    protected abstract Packet Request(long recipeKey);

    protected override Packet? Request(Blacksmith blacksmith)
    {
        if (Recipe is not { } recipe)
        {
            Logger.WriteWarningLine("NO RECIPE.");
            return null;
        }

        return Request(recipe.Key);
    }
}
