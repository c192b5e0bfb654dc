using Varnis.Shared.HexLibrary;
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of the selected resource site: its resource and level, tile, what is left and who gathers
/// it; a free site, or one another player's march gathers at, can be gathered at, and that march scouted. The
/// player's own march there is called home; an ally's gathering is not disturbed.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class FieldDepotInfo : MapSiteInfoWindow
{
    public const string GatherButton = "sys_gather_btn";
    public const string ScoutButton = "sys_scout_btn";
    public const string WithdrawButton = "sys_withdraw_btn";
    public const string WithdrawQuestionKey = "$str_ui_gathering_withdraw_question";

    public static readonly MapSiteButton[] Buttons =
    [
        new(GatherButton, "$str_ui_gather"),
        new(ScoutButton, "$str_ui_scout"),
        new(WithdrawButton, "$str_ui_withdraw"),
        new(BookmarkButton, "$str_ui_bookmark"),
    ];

    private Treasure? _treasure;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a site gathered by a march of that relation (none when nobody gathers).</summary>
    public static string[] ButtonsFor(TeamType gatherer) => gatherer switch
    {
        TeamType.None => [GatherButton, BookmarkButton],
        TeamType.Me => [WithdrawButton, BookmarkButton],
        TeamType.Ally => [BookmarkButton],
        _ => [GatherButton, ScoutButton, BookmarkButton],
    };

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_treasure = UiParameterContainer.Treasure) is not { } site)
        {
            return null;
        }

        var march = site.HeroSquadCenter.Active;
        var gatherer = march is not null
            ? Format("$str_ui_gathered_by", GameManager.Instance?.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId)?.Record.NickName ?? string.Empty)
            : Format("$str_ui_nobody_gathering");
        return (site.DisplayLevelAndName, [CoordinateText(site.Hex), Format("$str_ui_remain_resource", site.Quantity.ToString("N0", CultureInfo.CurrentCulture)), gatherer], ButtonsFor(My.GetTeamType(march)));
    }

    protected override void Press(string button)
    {
        if (_treasure is not { } site)
        {
            return;
        }

        switch (button)
        {
            // A resource the castle is too low for is told at once, before the player picks a march for it.
            case GatherButton when !TreasureVisit.CastleLevelAllows(site.ResourceType):
                return;
            case GatherButton:
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TreasureMarchTarget(site));
                break;
            case ScoutButton when My.User?.HeroSquadCenter.Usable != true:
                Tell("$str_ui_msg_impossible_scout_participation");
                return;
            case ScoutButton:
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                UiParameterContainer.Treasure = site;
                UiSystem.Instance?.Open<ScoutConfirmPopupEnemyResource>();
                break;
            case WithdrawButton when site.HeroSquadCenter.Active is { } march && My.GetTeamType(march) == TeamType.Me:
                AskWithdraw(march);
                return;
            default:
                NotReady();
                return;
        }

        Close();
    }

    // The march comes home with what it has gathered so far, which the player confirms first.
    private void AskWithdraw(HeroSquad march)
    {
        UiParameterContainer.LocaleStringKey = WithdrawQuestionKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                PlayCommand<GatheringWithdraw>(null, null, march);
            }

            Close();
        });
    }

    protected override Hex? BookmarkHex => _treasure?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_treasure);
}
