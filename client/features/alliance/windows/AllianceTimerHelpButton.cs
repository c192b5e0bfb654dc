using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD button that answers every help request of the alliance the player may answer; it shows only while the
/// player is in an alliance and such requests wait, with their count.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class AllianceTimerHelpButton : MainUiBehaviour
{
    public const string Frame = "sys_frame";
    public const string HelpButton = "sys_btn_time_help";
    public const string NewImage = "sys_img_new";
    public const string NewCount = "sys_txt_new_count";
    public const string AllHelpedKey = "$str_ui_toast_all_help_complete";

    private static AllianceTimerHelpManager? Requests => GameManager.Required.Managers.AllianceTimerHelpManager;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceTimerHelpListening = true;
        AddButtonClickHandler(HelpButton, HelpAll);
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is AllianceTimerHelpJoin)
            {
                UiParameterContainer.AllianceTimerHelpMessage.Enqueue(LocaleStringSystem.Text(AllHelpedKey));
            }
        };
    }

    private void Redraw()
    {
        var count = Requests?.ListToCanHelp.Count ?? 0;
        SetActive(NewImage, count >= 1);
        SetLabelText(NewCount, count == 0 ? string.Empty : count.ToString(CultureInfo.CurrentCulture));
        SetActive(Frame, My.Alliance is not null && count >= 1);
    }

    // The notice waits for the server's answer, so that a refused help tells nothing.
    private void HelpAll()
    {
        if (Requests is not { CanAllTimerHelp: true } requests)
        {
            return;
        }

        Send(new AllianceTimerHelpJoin { AllianceTimerHelpInstanceIds = [.. requests.ListToCanHelp] });
    }
}
