using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The editor of the alliance notice, opened as a dialog: the ok button shows only while the text differs from the
/// stored notice; the opener sends the notice when the dialog closes with ok.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceNoticePopup : MainUiBehaviour
{
    public const string Input = "sys_delete_input";
    public const string OkButton = "sys_ok_btn";
    public const string DisabledOkButton = "sys_disable_ok_btn";
    public const string CancelButton = "sys_cancel_btn";
    public const string LimitText = "sys_alliance_notice_limit_txt";

    /// <summary>The length the counter shows against; the server holds the limit.</summary>
    public const int MaxLength = 300;

    private string _notice = string.Empty;
    private bool _ok;

    /// <summary>The notice as edited.</summary>
    public string Notice => _notice;

    /// <summary>True when the dialog closed by its ok button (the window base's own Ok closes it).</summary>
    public bool Confirmed => _ok;

    protected override void OnInitialize()
    {
        AddInputFieldValueChangedHandler(Input, text => Edit(text ?? string.Empty));
        AddClosingButtonClickHandler(OkButton, () => _ok = true);
        AddClosingButtonClickHandler(CancelButton, () => _ok = false);
        OnActivated += () =>
        {
            _ok = false;
            _notice = Stored;
            SetInputFieldText(Input, _notice);
            Edit(_notice);
            return true;
        };
    }

    private static string Stored => My.Alliance?.Record.Notice ?? string.Empty;

    private void Edit(string text)
    {
        _notice = text;
        var changed = !string.Equals(text, Stored, StringComparison.Ordinal);
        SetActive(OkButton, changed);
        SetActive(DisabledOkButton, !changed);
        SetLabelText(LimitText, string.Format(CultureInfo.CurrentCulture, "({0}/{1})", text.Length, MaxLength));
    }
}
