/*
 * Shows the alliance held in UiParameterContainer. OpenFor is the way in: it sends the player's
 * own alliance to another window and otherwise stores the given one before opening this popup.
 * Activation requests the full records, and Redraw, run on update, copies whatever the alliance
 * object holds at that moment into the labels.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Another alliance's information: level, name, motto, language, leader, members, power and mark, with a letter to its
/// leader and its member list. It asks the server for the alliance's full records once it opens.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceInfoElse : MainUiBehaviour
{
    public const string LevelText = "sys_level_text";
    public const string NameText = "sys_name_text";
    public const string MottoText = "sys_motto_text";
    public const string LanguageText = "sys_alliance_info_languange_txt";
    public const string MasterNameText = "sys_alliance_info_master_name_txt";
    public const string MemberText = "sys_alliance_info_member_txt";
    public const string PowerText = "sys_alliance_info_combat_txt";
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string ContactLeaderButton = "sys_contact_leader_button";
    public const string MemberButton = "sys_member_button";

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        AddButtonClickHandler(ContactLeaderButton, ContactLeader);
        AddClosingButtonClickHandler(MemberButton, static () => UiSystem.Required.Open<AllianceMemberInfoElse>());
        OnActivated += () =>
        {
            if (Alliance is { } alliance)
            {
                // The reply is not handled here; Redraw reads the alliance object again at the
                // next update.
                SendAndWait(new AllianceAllInformation { AllianceInstanceId = alliance.Record.AllianceInstanceId });
            }

            return true;
        };
        OnUpdate += Redraw;
    }

    private static Alliance? Alliance => UiParameterContainer.Alliance;

    /// <summary>Shows an alliance: the player's own in its own window, any other here; true when a window opened.</summary>
    public static bool OpenFor(Alliance? alliance)
    {
        if (alliance is null)
        {
            return false;
        }

        // The own alliance is tested before the container is written, so opening the player's
        // window leaves the stored alliance unchanged.
        if (alliance == My.Alliance)
        {
            return UiSystem.Required.Open<AllianceCommon>() is not null;
        }

        // Has to be set before Open, because activation and Redraw both take the alliance from the
        // container.
        UiParameterContainer.Alliance = alliance;
        return UiSystem.Required.Open<AllianceInfoElse>() is not null;
    }

    /// <summary>
    /// Rewrites each label on every run, so nothing from a formerly shown alliance remains. Without
    /// an alliance it returns and leaves the window as it is.
    /// </summary>
    private void Redraw()
    {
        if (Alliance is not { } alliance)
        {
            return;
        }

        var record = alliance.Record;
        SetLabelText(LevelText, record.Level.ToString(CultureInfo.InvariantCulture));
        SetLabelPlainText(NameText, alliance.Name.NameWithTag);
        SetLabelPlainText(MottoText, record.Motto);
        SetLabelPlainText(LanguageText, AllianceItem.LanguageDisplay(record.LanguageCode));
        // An alliance whose master is not known gets an empty text, which clears an earlier name.
        SetLabelPlainText(MasterNameText, alliance.UserCenter.Master?.Name.NickName ?? string.Empty);
        // Joined members over the allowed number, such as 12/50.
        SetLabelText(MemberText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", alliance.AllianceMemberCenter.JoinedCount, record.MaxMemberCount));
        SetLabelText(PowerText, record.AlliancePower.ToString(CultureInfo.InvariantCulture));
        var mark = alliance.AllianceMarkCenter.Active;
        // The block is hidden when no mark is active; otherwise the mark of an alliance shown
        // before would stay visible.
        SetActive(MarkBlock, mark is not null);
        if (mark is not null)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }
    }

    private void ContactLeader()
    {
        // Takes the leader from the member records, not from UserCenter as the name label does,
        // because the user id is needed. With no leader there the button does nothing.
        if (Alliance?.AllianceMemberCenter.Master is { } leader)
        {
            PlayCommand<PrivateChattingOpener>(null, null, leader.Record.UserInstanceId);
        }
    }
}
