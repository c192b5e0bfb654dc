/*
 * Labels a tier button and puts it in its toggle group when it is activated; ArmoryGemBook sets
 * Tier and Group before it opens the button.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One tier button of the gem book.</summary>
public sealed class GemBookTierButtonEntry : ToggleRow
{
    public const string TierToggle = "sys_gem_tier_toggle";
    public const string TierText = "sys_tier_text";

    public int Tier { get; set; }

    public Engine.UI.Controls.ToggleGroup? Group { get; set; }

    protected override string ToggleName => TierToggle;

    protected override void OnInitialize() => OnActivated += () =>
    {
        ToggleGroup = Group;
        // Tier 3 looks up the text key $str_gem_t3.
        SetLabelText(TierText, LocaleStringSystem.Text("$str_gem_t" + Tier.ToString(CultureInfo.InvariantCulture)));
        return true;
    };
}
