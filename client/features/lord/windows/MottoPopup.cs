namespace Varnis.Client.UI;

/// <summary>Edits the local lord's motto; the server keeps it within its cap and decides what stands.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MottoPopup : MainUiBehaviour
{
    public const string Input = "sys_motto_input";
    public const string UseButton = "sys_use_btn";

    /// <summary>The most text units the field takes, as the server keeps.</summary>
    public const int MaxLength = 100;

    private string _text = string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddInputFieldValueChangedHandler(Input, text => _text = text);
        AddButtonClickHandler(UseButton, () =>
        {
            Send(new Packets.UserChangeMotto { Motto = _text });
            Close();
        });
        OnActivated += () =>
        {
            _text = ParameterCenter.MyUser?.Record.Motto ?? string.Empty;
            SetInputFieldText(Input, _text);
            return true;
        };
    }
}
