/*
 * Fills four labels on each update from the festival in UiParameterContainer, which has to be set
 * before this popup is drawn. A missing festival, data row or text key becomes an empty key for
 * the text lookup instead of an exception.
 */
namespace Varnis.Client.UI;

/// <summary>A festival's help: its name, subtitle, description and rules.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("festival_desc_popup")]
public sealed class FestivalDescPopup : MainUiBehaviour
{
    public const string NameText = "sys_txt_festival_name";
    public const string SubNameText = "sys_txt_festival_sub_name";
    public const string DescText = "sys_txt_desc";
    public const string RuleText = "sys_txt_rule_desc";

    protected override void OnInitialize() =>
        OnUpdate += () =>
        {
            // Read afresh on each update, so a redraw follows whichever festival the container
            // holds then.
            var data = UiParameterContainer.Festival?.Data;
            SetLabelText(NameText, LocaleStringSystem.Text(data?.DisplayName ?? string.Empty));
            SetLabelText(SubNameText, LocaleStringSystem.Text(data?.SubName ?? string.Empty));
            SetLabelText(DescText, LocaleStringSystem.Text(data?.DetailDesc ?? string.Empty));
            SetLabelText(RuleText, LocaleStringSystem.Text(data?.FestivalRuleDesc ?? string.Empty));
        };
}
