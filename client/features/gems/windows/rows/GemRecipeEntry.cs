using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One gem recipe of the gem window: its picture and tier, with a lock while the player has not unlocked it.</summary>
public sealed class GemRecipeEntry : ToggleRow
{
    public const string RecipeToggle = "sys_recipe_toggle";
    public const string Icon = "sys_gem_recipe_icon";
    public const string TierText = "sys_gem_recipe_tier_text";
    public const string Lock = "sys_gem_recipe_lock";

    public Data.GemRecipeData? GemRecipeData { get; set; }

    /// <summary>Told the recipe key, whether the player has unlocked it, and the toggle's new state.</summary>
    public Action<long, bool, bool>? ToggleAction { get; set; }

    public Engine.UI.Controls.ToggleGroup? Group { get; set; }

    /// <summary>The player holds the recipe (the table's own open flag does not count).</summary>
    public bool Opend => GemRecipeData is { } row && (My.User?.GemRecipeCenter.IsUnlocked(row.Key) ?? false);

    protected override string ToggleName => RecipeToggle;

    protected override void OnInitialize()
    {
        Listener.GemRecipeListening = true;
        OnActivated += () =>
        {
            ToggleGroup = Group;
            SetImage(Icon, GemRecipeData?.IconPath);
            SetLabelText(TierText, (GemRecipeData?.Tier ?? 0).ToString(CultureInfo.CurrentCulture));
            return true;
        };
        OnUpdate += () => SetActive(Lock, !Opend);
        AddToggleClickHandler(RecipeToggle, isOn => ToggleAction?.Invoke(GemRecipeData?.Key ?? 0, Opend, isOn));
        OnShutdown += () => ToggleGroup = null;
    }
}
