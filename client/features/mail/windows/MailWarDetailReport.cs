/*
 * Shows the participants of one side of the mail held in UiParameterContainer. On activation the
 * window checks that the mail has a troop comparison, then UpdateDetail adds and opens a row for
 * each participant, rebuilds the layout and picks the title. Closing clears the rows, while the
 * guardians shared by the rows are released only at shutdown.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>One side of a battle report in detail: a row per participant, the first participant's side naming the window.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MailWarDetailReport : MainUiBehaviour
{
    public const string TitleText = "sys_mail_block_title_text";
    public const string DetailTab = "sys_detail_tab";
    public const string ContentList = "detail_content_list";
    public const string AttackerTitleKey = "$str_mail_battle_detail_popup_attacker_title";
    public const string DefenderTitleKey = "$str_mail_battle_detail_popup_defender_title";

    /// <summary>
    /// One instance serves the rows of both sides across openings, so a row must not release it.
    /// </summary>
    private readonly MailDisplayGuardians _guardians = new();

    public MailDisplayGuardians Guardians => _guardians;

    /// <summary>Fills the rows of one side: the origin's (left) or the target's (right).</summary>
    public void UpdateDetail(bool isOrigin)
    {
        // A missing mail, comparison or side ends as an empty list here, so the steps below run
        // without rows.
        var compare = UiParameterContainer.Mail?.Record.Content.TroopsCompareOverview;
        var side = (isOrigin ? compare?.Origin : compare?.Target) ?? [];
        SetVerticalNormalizedPosition(DetailTab, 1f);
        foreach (var participant in side)
        {
            // Rows are appended, so the list must be empty on entry; the OnClose handler empties
            // it. The guardians are handed over before Open, so the row has them when it opens.
            List.Add<MailDetailUserInformation>(ContentList, row =>
            {
                row.Guardians = _guardians;
                row.MailTroopsOverview = participant;
            })?.Open();
        }

        if (Find<Engine.UI.RectTransform>(ContentList) is { } list)
        {
            Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        }
        // An empty side, or a first participant without a profile, gets the defender title,
        // because null does not equal OffenseTeam.
        SetLabelLocalString(TitleText, side.FirstOrDefault()?.UserProfile?.Side == SideType.OffenseTeam ? AttackerTitleKey : DefenderTitleKey);
    }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            if (UiParameterContainer.Mail?.Record.Content.TroopsCompareOverview is null)
            {
                return false;
            }

            UpdateDetail(UiParameterContainer.MailDetailOrigin);
            return true;
        };
        OnClose += () =>
        {
            List.Clear<MailDetailUserInformation>(ContentList);
            return true;
        };
        OnShutdown += _guardians.Release;
    }
}
