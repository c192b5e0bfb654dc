using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The mark hovering over a rescue camp.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldHoverIcon : MapSiteTag
{
    protected override (string Level, string Name)? Describe() =>
        Buddy is IBuddyTreasure { Valid: true } ? ("!", LocaleStringSystem.Instance?["$str_ui_rescue_camp"] ?? string.Empty) : null;
}
