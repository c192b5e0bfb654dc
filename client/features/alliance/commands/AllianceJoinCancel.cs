/*
 * Sends the withdrawal of an application and ends the command by the answer: Ok on success, Cancel
 * on failure, and OnRetry when a reason comes back. OnRetry picks the message for the reason and
 * then cancels as well.
 */
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Withdraws the local player's application to an alliance.</summary>
/// <remarks>Argument 0: the player's applicant <see cref="AllianceMember"/>.</remarks>
public sealed class AllianceJoinCancel : Command
{
    public const string AllianceNotFoundKey = "$str_ui_alliance_not_found";
    public const string AlreadyJoinedKey = "$str_ui_alliance_ready_join";

    protected override void OnStart()
    {
        // A missing or wrongly typed argument cancels here, before anything is sent.
        if (Arguments is not [AllianceMember member, ..])
        {
            Cancel();
            return;
        }

        SendAndWait(new AllianceJoiningCancel { AllianceMemberInstanceId = member.Record.InstanceId }, Ok, Cancel, OnRetry);
    }

    /// <summary>
    /// Each reason ends in the Cancel below the switch, even the silent one, so a caller sees a
    /// cancelled command although the application no longer exists.
    /// </summary>
    private void OnRetry(RetryReasonType reason)
    {
        switch (reason)
        {
            case RetryReasonType.AllianceNotExist:
                ClientWindows.Current.ShowMessage(AllianceNotFoundKey);
                break;
            case RetryReasonType.AllianceMemberNotExist:
                // Already gone: nothing to tell.
                break;
            case RetryReasonType.AllianceMemberAlreadyJoined:
                ClientWindows.Current.ShowMessage(AlreadyJoinedKey);
                break;
            default:
                ClientWindows.Current.ShowMessage(UiSystem.ErrorCodeText(reason));
                break;
        }

        Cancel();
    }
}
