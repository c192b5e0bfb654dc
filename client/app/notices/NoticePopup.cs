namespace Varnis.Client;

/// <summary>
/// The general yes/no dialog: the opener fills the title, body and ok texts beforehand and reads <see cref="Confirmed"/>
/// when it closes; any close but the ok button reports no.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class NoticePopup : PlayingFieldUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string BodyText = "sys_body_txt";
    public const string OkText = "sys_ok_txt";
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";

    private bool _ok;

    public bool Confirmed => _ok;

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            _ok = false;
            SetTextUnlessEmpty(TitleText, UiParameterContainer.TitleLocaleStringKey);
            SetTextUnlessEmpty(BodyText, UiParameterContainer.LocaleStringKey);
            SetTextUnlessEmpty(OkText, UiParameterContainer.OkLocaleStringKey);
            return true;
        };
        AddButtonClickHandler(OkButton, OnOkButtonClick);
        AddButtonClickHandler(CancelButton, OnCancelButtonClick);
    }

    public void OnOkButtonClick()
    {
        _ok = true;
        Close();
    }

    public void OnCancelButtonClick()
    {
        _ok = false;
        Close();
    }

    /// <summary>An empty parameter keeps the template's own text.</summary>
    private void SetTextUnlessEmpty(string label, string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            SetLabelText(label, LocaleStringSystem.Text(key));
        }
    }
}
