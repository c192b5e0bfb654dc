/*
 * Shows kills, deaths, injuries and survivors for both sides of a battle, and opens the detail
 * window for either. The origin is drawn left and the target right, and the buttons keep the same
 * pairing. Redraw runs on OnUpdate and waits for a BattleResultSummary.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A battle's losses of both sides, with the buttons that open each side's detail.</summary>
public sealed class MailBlockTroopOverview : SubUiBehaviour
{
    public const string RecoveryInform = "sys_recovery_inform";
    public const string LeftDetailButton = "sys_left_detail_button";
    public const string RightDetailButton = "sys_right_detail_button";
    public const string RecoveryKey = "$str_ui_msg_monster_mail_troop_treatment";

    public MailBattleResultSummary? BattleResultSummary { get; set; }

    /// <summary>
    /// Builds a control name from side and figure: Label(true, "kill") gives
    /// "sys_left_kill_overview_txt". The words must match the names in the layout.
    /// </summary>
    public static string Label(bool left, string what) => "sys_" + (left ? "left" : "right") + "_" + what + "_overview_txt";

    protected override void OnInitialize()
    {
        OnUpdate += Redraw;
        AddButtonClickHandler(LeftDetailButton, () => OpenDetail(true));
        AddButtonClickHandler(RightDetailButton, () => OpenDetail(false));
    }

    private static void OpenDetail(bool origin)
    {
        // True stands for the origin's side. The detail window is told the side through this
        // shared value, so it is set before Open.
        UiParameterContainer.MailDetailOrigin = origin;
        UiSystem.Required.Open<MailWarDetailReport>();
    }

    private void Redraw()
    {
        if (BattleResultSummary is not { } summary)
        {
            return;
        }

        Side(true, summary.Origin);
        Side(false, summary.Target);
        SetActive(RecoveryInform, summary.OriginRecovery);
        // The recovery text is written only while its control is shown.
        if (summary.OriginRecovery)
        {
            SetLabelText(RecoveryInform, RecoveryKey, MailTexts.Number(summary.OriginRecoverCount));
        }
    }

    private void Side(bool left, MailTroopsSummary? side)
    {
        // A missing side is drawn as zeros, so figures of an earlier report do not stay.
        SetLabelPlainText(Label(left, "kill"), MailTexts.Number(side?.Kill ?? 0));
        SetLabelPlainText(Label(left, "death"), MailTexts.Number(side?.Death ?? 0));
        SetLabelPlainText(Label(left, "injury"), MailTexts.Number(side?.Wounded ?? 0));
        SetLabelPlainText(Label(left, "survive"), MailTexts.Number(side?.Alive ?? 0));
    }
}
