/*
 * Changes a member's grade through one of two requests, chosen by the wanted grade, with shared
 * handlers for the outcome. OnChanged and OnFailed each show a message before ending the command,
 * while a retry reason cancels silently.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Gives a member another grade; grade R5 hands the leadership to the member.</summary>
/// <remarks>Argument 0: the new <see cref="AllianceMemberGrade"/>; argument 1: the <see cref="AllianceMember"/>.</remarks>
public sealed class AllianceMemberChangeGrade : Command
{
    public const string ChangedKey = "$str_ui_change_complete";
    public const string StateChangedKey = "$str_ui_user_state_changed";

    protected override void OnStart()
    {
        if (Arguments is not [AllianceMemberGrade grade, AllianceMember member, ..])
        {
            Cancel();
            return;
        }

        // R5 is not sent as a grade: it needs the leader packet, which carries only the member's
        // id. The return keeps the ordinary grade request from following it.
        if (grade == AllianceMemberGrade.R5)
        {
            SendAndWait(new AllianceChangeLeader { AllianceMemberInstanceId = member.Record.InstanceId }, OnChanged, OnFailed, _ => Cancel());
            return;
        }

        // Other grades name the member twice, by member record id and by user id, together with
        // the new grade.
        SendAndWait(
            new AllianceChangeGrade { AllianceMemberInstanceId = member.Record.InstanceId, ChangeGrade = grade, UserInstanceId = member.Record.UserInstanceId },
            OnChanged,
            OnFailed,
            _ => Cancel());
    }

    private void OnChanged()
    {
        ClientWindows.Current.ShowMessage(ChangedKey);
        Ok();
    }

    private void OnFailed()
    {
        ClientWindows.Current.ShowMessage(StateChangedKey);
        Cancel();
    }
}
