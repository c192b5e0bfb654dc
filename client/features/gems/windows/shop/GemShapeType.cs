/*
 * Draws one shape as two images of the same outline, a plain one and a coloured one that is shown
 * only while the gem's recipe is available. The owner supplies GemData and the click action before
 * opening the row, and each update redraws from them.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One gem shape of the chosen tier in the craft tab, lit in the tier's colour while its recipe is available.</summary>
public sealed class GemShapeType : ToggleRow
{
    public const string TypeToggle = "sys_gem_type_toggle";
    public const string DisableImage = "sys_gem_type_image_disable";
    public const string EnableImage = "sys_gem_type_image_enable";

    public GemData? GemData { get; set; }

    public Action<bool>? OnClickToggleAction { get; set; }

    protected override string ToggleName => TypeToggle;

    public void SetToggleOn(bool isOn) => Select = isOn;

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        Listener.GemRecipeListening = true;
        Listener.StackableListening = true;
        AddToggleClickHandler(TypeToggle, isOn => OnClickToggleAction?.Invoke(isOn));
        OnUpdate += () =>
        {
            var shape = LordGearGemCenter.GetGemShapeImage(GemData?.Type ?? GemType.Blocked);
            // A row without data falls back to the Blocked shape and, below, to tier 0 in the
            // colour's name; tier 3 asks for "gem_color_tier_3".
            SetImage(DisableImage, shape);
            SetImage(EnableImage, shape);
            SetImageColor(EnableImage, ColorTable.Color("gem_color_tier_" + (GemData?.Tier ?? 0).ToString(CultureInfo.InvariantCulture)));
            var recipe = GemShopRows.Recipe(GemData);
            // Open recipes count as available without an unlock; a gem with no recipe row stays
            // unlit.
            SetActive(EnableImage, recipe is not null && (recipe.IsOpen || GemShopRows.Unlocked(recipe)));
        };
    }
}
