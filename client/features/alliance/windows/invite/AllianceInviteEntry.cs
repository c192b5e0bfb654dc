/*
 * Draws one invitation row from two properties set from outside, Alliance and AllianceInvitation.
 * Activation switches ticking on; a tick rewrites the remaining time from the invitation, while an
 * update redraws the other labels from the alliance. The two paths share no state, so a null in
 * one property leaves just its own labels as they were.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>An invitation the player received from an alliance: its time left, recruiting mode, name, power and whether he has applied there.</summary>
public sealed class AllianceInviteEntry : SubUiBehaviour
{
    public const string RemainText = "sys_remain_item_txt";
    public const string LimitText = "sys_alliance_limit_txt";
    public const string NameText = "sys_alliance_name_txt";
    public const string PowerText = "sys_combat_num_txt";
    public const string PermissionText = "sys_permission_txt";
    public const string FreeText = "자유가입제";
    public const string PermissionOnlyText = "가입허가제";
    public const string WaitingKey = "$str_common_action_waiting";
    public const string PossibleKey = "$str_ui_possible";

    public Alliance? Alliance { get; set; }

    public AllianceInvitation? AllianceInvitation { get; set; }

    /// <summary>The fixed text of a recruiting mode.</summary>
    public static string GetRecruitType(AllianceRecruitType type) => type == AllianceRecruitType.Free ? FreeText : PermissionOnlyText;

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.PowerListening = true;
        OnActivated += () =>
        {
            // The countdown has to move between updates, because Redraw does not write RemainText.
            Ticking = true;
            return true;
        };
        OnTick += () =>
        {
            if (AllianceInvitation is { } invitation)
            {
                SetLabelElapsedTimeString(RemainText, invitation.RemainTime);
            }
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Alliance is not { } alliance)
        {
            return;
        }

        SetLabelText(LimitText, GetRecruitType(alliance.Record.RecruitType));
        SetLabelPlainText(NameText, alliance.Name.Name);
        // Invariant "{0}" adds no group separators, so 1234567 reads "1234567", whereas
        // AllianceInviteMemberItem formats power with "N0".
        SetLabelText(PowerText, string.Format(CultureInfo.InvariantCulture, "{0}", alliance.Record.AlliancePower));
        // The comparison with true turns a missing local user into false, which shows PossibleKey.
        var waiting = My.User?.AllianceMemberCenter.WaitingJoins.Any(m => m.Record.AllianceInstanceId == alliance.Record.AllianceInstanceId) == true;
        SetLabelLocalString(PermissionText, waiting ? WaitingKey : PossibleKey);
    }
}
