namespace Varnis.Client.UI;

/// <summary>
/// Asks the player to type the confirmation word before the alliance is dissolved; <see cref="Ok"/> tells the opener
/// whether the word was typed. The popup closes either way.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceDisbandPopup : MainUiBehaviour
{
    public const string Input = "sys_delete_input";
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";
    public const string ConfirmationWord = "GoodBye";
    public const string WrongInputKey = "$str_ui_wrong_input";

    private bool _ok;
    private string _typed = string.Empty;

    public new bool Ok => _ok;

    /// <summary>The word in any case, nothing around it.</summary>
    public static bool Matches(string? typed) => string.Equals(typed, ConfirmationWord, StringComparison.OrdinalIgnoreCase);

    protected override void OnInitialize()
    {
        AddInputFieldValueChangedHandler(Input, text => _typed = text ?? string.Empty);
        AddClosingButtonClickHandler(CancelButton, () => _ok = false);
        AddClosingButtonClickHandler(OkButton, () =>
        {
            _ok = Matches(_typed);
            if (!_ok)
            {
                UiSystem.Required.ShowMessage(WrongInputKey);
            }
        });
        OnActivated += () =>
        {
            _ok = false;
            _typed = string.Empty;
            SetInputFieldText(Input, string.Empty);
            return true;
        };
    }
}
