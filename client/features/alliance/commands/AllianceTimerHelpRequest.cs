using Varnis.Data;

namespace Varnis.Client;

/// <summary>Asks the alliance for timer help with a job of the local player.</summary>
/// <remarks>
/// Argument 0: the help kind (<see cref="AllianceTimerHelpType"/>); argument 1: the instance id of the object in work.
/// The completion sound plays at sending, and the next level-up end stays silent so it is not heard twice; a refused
/// request lets that level-up end sound again.
/// </remarks>
public sealed class AllianceTimerHelpRequest : Command
{
    public const string HallLockedKey = "$str_ui_toast_alliance_hall_open";
    public const string CompleteKey = "$str_ui_timer_help_complete";
    public const string Sound = "audio/sfx/alert/building_levelup_complete";

    protected override void OnStart()
    {
        if (Arguments is not [AllianceTimerHelpType type, long targetInstanceId, ..])
        {
            Logger.WriteWarningLine("NO HELP KIND OR TARGET.");
            Cancel();
            return;
        }

        if (My.User?.BuildingCenter.HallOfAlliance is not { Enable: true })
        {
            ClientWindows.Current.ShowMessage(HallLockedKey);
            Cancel();
            return;
        }

        OnOk += static _ => UiParameterContainer.AllianceTimerHelpMessage.Enqueue(LocaleStringSystem.Text(CompleteKey));
        SendAndWaitWithoutThrobber(new Packets.AllianceTimerHelpRequest { Type = type, TargetInstanceId = targetInstanceId }, Ok, OnRefused, _ => OnRefused());
        AudioSystem.Required.PlaySfx(Sound);
        GameStateHelper.TempBuildingLevelUpEndSfx = true;
    }

    private void OnRefused()
    {
        GameStateHelper.TempBuildingLevelUpEndSfx = false;
        CancelWithFailMessage();
    }
}
