namespace Varnis.Client;

/// <summary>Starts crafting a recipe's gear; the forge works on it until its end time.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public abstract class LordGearCraftStart : LordGearRecipeCommand
{
    public const string StartSound = "audio/sfx/alert/make_gear";
    public const string StartedSound = "audio/sfx/alert/produce_equipment";

    protected override void AfterSending() => AudioSystem.Required.PlaySfx(StartSound);

    protected override void Succeeded(Blacksmith blacksmith)
    {
        AudioSystem.Required.PlaySfx(StartedSound);
        GameStateHelper.DoBlacksmith(blacksmith);
    }
}
