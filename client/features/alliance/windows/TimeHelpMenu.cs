namespace Varnis.Client.UI;

/// <summary>A small menu whose one button opens the page of all timer helps.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TimeHelpMenu : MainUiBehaviour
{
    public const string TimeHelpButton = "sys_btn_time_help";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.UserProfileImageListening = true;
        AddButtonClickHandler(TimeHelpButton, static () => UiSystem.Required.Open<TimeHelpPage>());
    }
}
