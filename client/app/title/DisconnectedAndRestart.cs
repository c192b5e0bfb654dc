namespace Varnis.Client;

/// <summary>Offers a restart through the second login scene when the server's answer for the player's own battle does not come.</summary>
[UiLayer(UiLayers.Top)]
public sealed class DisconnectedAndRestart : WholeGameUiBehaviour
{
    public const string ReasonText = "sys_reason_text";
    public const string RestartButton = "sys_restart_btn";

    protected override void OnInitialize()
    {
        OnUpdate += () => SetLabelText(ReasonText, LocaleStringSystem.Text("$str_ui_not_connect_sever"));
        AddButtonClickHandler(RestartButton, OnRestartClick);
    }

    private void OnRestartClick()
    {
        SceneSystem.Required.EnterSecondScene();
        Close();
    }
}
