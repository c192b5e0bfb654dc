namespace Varnis.Client.UI;

/// <summary>The short notice of action points gained ("+N" in the message slot); it closes at the end of its fade-out.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("exp_gain_message")]
public sealed class ActionPointGainMessage : MainUiBehaviour
{
    public const string Text = "sys_text";
    public const string LabelText = "sys_label_txt";
    public const string IconImage = "sys_icon_image";
    public const string Animation = "sys_ani";
    public const string FadeOut = "fadeout";
    public const string GainKey = "$str_ui_msg_get_ap";

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnUpdate += () =>
        {
            SetLabelText(Text, Localized(GainKey));
            SetLabelText(LabelText, UiParameterContainer.Message ?? string.Empty);
            SetActive(IconImage, false);
            SetAnimationTrigger(Animation, FadeOut);
        };
        AddAnimationEndHandler(Animation, FadeOut, Close);
    }
}
