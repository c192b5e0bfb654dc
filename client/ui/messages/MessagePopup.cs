namespace Varnis.Client.UI;

/// <summary>A titled message whose title and text the caller leaves ready in the slots; shown as they stand.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("message_popup")]
public sealed class MessagePopup : PlayingFieldUiBehaviour
{
    public const string TitleText = "sys_txt_title";
    public const string MessageText = "sys_txt_message";

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(TitleText, UiParameterContainer.TitleForMessagePopup ?? string.Empty);
        SetLabelText(MessageText, UiParameterContainer.MessageForMessagePopup ?? string.Empty);
        return true;
    };
}
