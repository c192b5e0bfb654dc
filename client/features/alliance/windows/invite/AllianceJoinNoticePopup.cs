/*
 * Show passes the texts through the static UiParameterContainer and then opens the popup, whose
 * activation handler copies them into the labels. The values must therefore be written before Open
 * is called. The ok button closes the popup and opens the alliance search.
 */
namespace Varnis.Client.UI;

/// <summary>Tells a player without an alliance that a rally needs one, and leads to the alliance search.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceJoinNoticePopup : KingdomUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string ButtonText = "sys_button_txt";
    public const string OkButton = "sys_ok_btn";
    public const string TitleText = "sys_title_txt";
    public const string NeedAllianceKey = "$str_ui_notice_rally_need_alliance";
    public const string MoveKey = "$str_ui_move_alliance_list";
    public const string TitleKey = "$str_ui_rally_no_participation";

    /// <summary>Fills the popup's texts and opens it.</summary>
    public static void Show()
    {
        UiParameterContainer.LocaleStringKey = NeedAllianceKey;
        UiParameterContainer.OkLocaleStringKey = MoveKey;
        // Resolved to text here because activation writes the title as plain text; the body and
        // button stay keys, which SetLabelLocalString takes.
        UiParameterContainer.TitleLocaleStringKey = LocaleStringSystem.Text(TitleKey);
        UiSystem.Required.Open<AllianceJoinNoticePopup>();
    }

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(OkButton, static () => UiSystem.Required.Open<AllianceSearch>());
        // Reading on activation rather than at initialization lets a later opening show the values
        // set for it.
        OnActivated += () =>
        {
            SetLabelLocalString(BodyText, UiParameterContainer.LocaleStringKey ?? string.Empty);
            SetLabelLocalString(ButtonText, UiParameterContainer.OkLocaleStringKey ?? string.Empty);
            SetLabelPlainText(TitleText, UiParameterContainer.TitleLocaleStringKey);
            return true;
        };
    }
}
