using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A short notice of a newly acquired title card: its picture and name, fading out on its own.</summary>
[UiLayer(UiLayers.Top)]
public sealed class CardNoticeMessage : TimedNotice
{
    public const string Label = "label_txt";
    public const string Card = "sys_card_img";
    public const string AcquiredKey = "$str_ui_msg_toast_card_acquired";

    protected override string BodyLabel => Label;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnUpdate += () =>
        {
            var title = UiParameterContainer.UserTitleDataForCardNoticeMessage;
            SetImage(Card, title?.ImagePath);
            SetLabelText(Label, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(AcquiredKey), LocaleStringSystem.Text(title?.Title ?? string.Empty)));
        };
    }
}
