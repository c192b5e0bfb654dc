/*
 * Runs the alliance menu: each button opens another window, and the two exits check the player's
 * position before asking for confirmation. Windows that should lead back here are opened after the
 * menu has pushed itself on UiParameterContainer.PreviousUI, and the menu's own back key reads the
 * same stack to bring back whatever opened it. Activation decides which buttons the player's rank
 * allows, while updates redraw the dots. Leaving closes the menu as soon as it is confirmed,
 * whereas dissolving waits for the reply, so both the refusal and the success notice are shown
 * from here.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The member's hub for managing the alliance: its main panel, members, history, rankings and settings, and the two
/// exits, leaving (any member but the leader) and dissolving it (the leader, once no member above R0 is left).
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceManagementMenuTab : MainUiBehaviour
{
    /// <summary>
    /// These names are shared with AllianceManageTemplates, which builds the controls under them,
    /// so spelling counts and odd spellings must stay the same on both sides.
    /// </summary>
    public const string AllianceButton = "sys_allience_button";
    public const string MemberButton = "sys_member_button";
    public const string HistoryButton = "sys_alliance_history_button";
    public const string ListButton = "sys_list_button";
    public const string RankingButton = "sys_ranking_button";
    public const string InvitationButton = "sys_invitation_button";
    public const string SettingButton = "sys_setting_button";
    public const string LeavingButton = "sys_leaving_button";
    public const string DeleteButton = "sys_delete_button";
    public const string AllianceDot = "sys_alliance_tab_reddot_img";
    public const string MemberDot = "sys_member_tab_reddot_img";
    public const string MemberDotCount = "sys_member_tab_reddot_count";
    public const string LeaderCannotLeaveKey = "$str_alliance_leave_cant";
    public const string RallyLeaderKey = "$str_alliance_unable_leave_rally_leader";
    public const string LeaveQuestionKey = "$str_alliance_leave_msg";
    public const string NotLeaderKey = "$str_alliance_unable_kick_insufficient_privile";
    public const string MembersLeftKey = "$str_alliance_unable_disperse_eist_member";
    public const string BrokenKey = "$str_ui_broken_alliance";
    public const string UnavailableKey = "$str_ui_alliance_unavailable_features";
    public const string WrongApproachKey = "$str_ui_wrong_approach";
    public const string WithdrawRallyKey = "$str_ui_alliance_withdraw_assemble_ing";
    public const string KingLeavingKey = "$str_alliance_unable_leave_king";

    /// <summary>
    /// False without an alliance, so callers that treat "not the leader" as "may leave" have to
    /// test for an alliance themselves, as Activate does.
    /// </summary>
    private static bool IsLeader => My.Alliance is { } alliance && alliance.Record.LeaderUserInstanceId == My.UserInstanceId;

    /// <summary>
    /// Whether a rally the player leads has its leading march under way against a castle or a stronghold; a rally
    /// still gathering does not count.
    /// </summary>
    public static bool LeadsMovingRally(User me)
    {
        ArgumentNullException.ThrowIfNull(me);
        // The squads are listed once because the loop searches them again for each rally.
        var marches = me.HeroSquadCenter.All.ToList();
        foreach (var rally in me.RallyCenter.LeaderMeAll)
        {
            // A rally is tied to its march through the squad's instance id. A rally whose squad is
            // not among the player's own squads does not count, nor does a squad on any other kind
            // of march.
            if (marches.Exists(squad => squad.Record.InstanceId == rally.Record.HeroSquadInstanceId
                && (squad.ScheduleCenter.RallyCastleLeaderMarch || squad.ScheduleCenter.RallyStrongholdLeaderMarch)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Why the player may not dissolve the alliance, or null when he may.</summary>
    public static string? DissolutionRefusal(User me, Alliance alliance)
    {
        ArgumentNullException.ThrowIfNull(me);
        ArgumentNullException.ThrowIfNull(alliance);
        // The checks run from rank to members to rally, and the first that fails decides the
        // notice. A player who is not the leader is told so even if members are also left.
        if (alliance.Record.LeaderUserInstanceId != me.Record.InstanceId)
        {
            return NotLeaderKey;
        }

        // The leader's own entry is skipped, since his grade would otherwise block him forever. A
        // leader with two R0 entries passes; a single R1 entry is enough to refuse.
        if (alliance.AllianceMemberCenter.All.Any(m => m.Record.UserInstanceId != me.Record.InstanceId && m.Record.AllianceMemberGrade > AllianceMemberGrade.R0))
        {
            return MembersLeftKey;
        }

        return LeadsMovingRally(me) ? RallyLeaderKey : null;
    }

    /// <summary>The notice of a refusal that reached the menu.</summary>
    public static string FailureKey(ReplyPacket reply) => KnownFailureKey(reply) ?? WrongApproachKey;

    /// <summary>
    /// Returns null for a result it has no text for. That lets the failure handler log the unknown
    /// result before falling back, while FailureKey falls back silently.
    /// </summary>
    private static string? KnownFailureKey(ReplyPacket reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // This refusal is told by the retry reason rather than the result text, so it is tested
        // first. A retry for another reason goes on to the results below.
        if (reply.Retry && reply.RetryReason == RetryReasonType.InvalidAllianceLeaderLeaving)
        {
            return WrongApproachKey;
        }

        return reply.Result switch
        {
            "InvalidDissolutionAllianceNoLeader" => UnavailableKey,
            "InvalidDissolutionAllianceKing" or "InvalidDissolutionAllianceHasMember" => WrongApproachKey,
            "InvalidDissolutionAllianceRallyLeader" or "InvalidRallyLeaderLeaving" => WithdrawRallyKey,
            "InvalidAllianceKingLeaving" => KingLeavingKey,
            _ => null,
        };
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(AllianceButton, () =>
        {
            // The menu closes before the next window opens and is not pushed on PreviousUI, so
            // that window gets no way back here from this handler.
            Close();
            UiSystem.Required.Open<AllianceCommon>();
        });
        // Closing and opening happen in the callback given to the command, so the menu stays in
        // place until the member information has been answered.
        AddButtonClickHandler(MemberButton, () => PlayCommand<AllianceMemberInformation>(_ =>
        {
            Close();
            UiSystem.Required.Open<AllianceMemberInfo>();
        }, null));
        AddButtonClickHandler(HistoryButton, static () => UiSystem.Required.Open<AllianceRecordPopup>());
        AddButtonClickHandler(ListButton, static () =>
        {
            // The ranking kind and scope are handed over through shared state, so both must be set
            // before the popup opens. The menu stays open behind it.
            UiParameterContainer.CurrentRankType = RankDataRecord.OrderByType.AlliancePower;
            UiParameterContainer.KingdomRank = true;
            UiSystem.Required.Open<AllianceRankPopup>();
        });
        // This handler has no Close of its own because it is registered through the closing
        // variant; the two handlers that follow use the plain one and close the menu themselves.
        AddClosingButtonClickHandler(RankingButton, () =>
        {
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<LeaderBoard>();
        });
        AddButtonClickHandler(InvitationButton, () =>
        {
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<AllianceInvite>();
            Close();
        });
        AddButtonClickHandler(SettingButton, () =>
        {
            // Pushing the menu first lets AllianceManagementTab.ReopenMenu find it on top of the
            // stack when the player goes back.
            UiParameterContainer.PreviousUI.Push(this);
            UiSystem.Required.Open<AllianceManagementTab>();
            Close();
        });
        AddButtonClickHandler(LeavingButton, Leave);
        AddButtonClickHandler(DeleteButton, Dissolve);
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnBack += () =>
        {
            // The answer is true whether or not an opener was found, so the back key leaves the
            // menu in either case.
            ReopenOpener();
            return true;
        };
        OnRequestSucceeded += request =>
        {
            // The alliance is told broken only once the server has dissolved it.
            if (request is AllianceDissolution)
            {
                UiSystem.Required.ShowMessage(BrokenKey);
                Close();
            }
        };
        OnRequestFailed += reply =>
        {
            if (KnownFailureKey(reply) is not { } key)
            {
                Logger.WriteDebugLine("Undefined failure result : [" + reply.RequestPacket?.GetType().Name + "][" + reply.Result + "]");
                key = WrongApproachKey;
            }

            UiSystem.Required.ShowMessage(key);
        };
    }

    // The panel or the member list that opened the menu comes back with the back key.
    private static void ReopenOpener()
    {
        // Peek throws on an empty stack, and the menu may have been opened without anything being
        // pushed.
        if (UiParameterContainer.PreviousUI.Count == 0)
        {
            return;
        }

        // The entry is looked at before it is removed, so one of another kind stays on the stack
        // for the window it belongs to.
        switch (UiParameterContainer.PreviousUI.Peek())
        {
            case AllianceCommon:
                UiParameterContainer.PreviousUI.Pop();
                UiSystem.Required.Open<AllianceCommon>();
                break;
            case AllianceMemberInfo:
                UiParameterContainer.PreviousUI.Pop();
                UiSystem.Required.Open<AllianceMemberInfo>();
                break;
        }
    }

    private bool Activate()
    {
        var leader = IsLeader;
        // The two exits exclude each other: the leader sees dissolving, other members see leaving,
        // and without an alliance both are hidden.
        SetActive(LeavingButton, My.Alliance is not null && !leader);
        SetActive(DeleteButton, leader);
        // A missing user makes the grade null, and comparing null with R3 gives false, so the
        // button is hidden. R4 and R5 see it.
        SetActive(SettingButton, My.User?.AllianceMemberCenter.Grade > AllianceMemberGrade.R3);
        return true;
    }

    private void Redraw()
    {
        var center = My.User?.AllianceCenter;
        // Comparing with true turns a missing user into "no dot".
        SetActive(AllianceDot, center?.CommonRedDot == true);
        SetActive(MemberDot, center?.MemberRedDot == true);
        // The number is the count of R0 entries, not of all members, and is 0 without an alliance.
        // It is written even while the dot is hidden.
        SetLabelText(MemberDotCount, (My.Alliance?.AllianceMemberCenter.R0Count ?? 0).ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Repeats the leader test although Activate hides the button from him, because leadership can
    /// change while the menu is open. Both refusals are given before the question, so a player who
    /// cannot leave is not asked.
    /// </summary>
    private void Leave()
    {
        if (My.User is not { } me)
        {
            return;
        }

        if (IsLeader)
        {
            UiSystem.Required.ShowMessage(LeaderCannotLeaveKey);
            return;
        }

        if (LeadsMovingRally(me))
        {
            UiSystem.Required.ShowMessage(RallyLeaderKey);
            return;
        }

        UiSystem.Required.ShowOkMessage(LeaveQuestionKey, () =>
        {
            // The menu closes right after the command is sent, without waiting for its reply.
            PlayCommand<AllianceLeaving>(null, null);
            Close();
        });
    }

    private void Dissolve()
    {
        if (My.User is not { } me || My.Alliance is not { } alliance)
        {
            return;
        }

        if (DissolutionRefusal(me, alliance) is { } refusal)
        {
            UiSystem.Required.ShowMessage(refusal);
            return;
        }

        // The menu stays open until the reply: a refusal is told here, a success closes it.
        OpenDialog<AllianceDisbandPopup>(popup =>
        {
            // The popup's callback also runs when the player did not agree, so the request depends
            // on Ok.
            if (popup.Ok)
            {
                Send(new AllianceDissolution());
            }
        });
    }
}
