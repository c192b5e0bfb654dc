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
        new(TroopInfoButton, "$str_ui_troop_info"),
        new(ProfileButton, "$str_ui_lord_profile"),
        new(AllianceProfileButton, "$str_ui_alliance_info"),
    ];

    private Treasure? _treasure;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a site gathered by a march of that relation (none when nobody gathers).</summary>
    public static string[] ButtonsFor(TeamType gatherer) => gatherer switch
    {
        TeamType.None => [GatherButton, BookmarkButton],
        TeamType.Me => [WithdrawButton, BookmarkButton, TroopInfoButton],
        TeamType.Ally => [BookmarkButton, ProfileButton],
        _ => [GatherButton, ScoutButton, BookmarkButton, ProfileButton],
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
        var buttons = ButtonsFor(My.GetTeamType(march));
        return (site.DisplayLevelAndName, [CoordinateText(site.Hex), Format("$str_ui_remain_resource", site.Quantity.ToString("N0", CultureInfo.CurrentCulture)), gatherer],
            march?.UserCenter.Active?.Record.AllianceInstanceId is > 0 ? [.. buttons, AllianceProfileButton] : buttons);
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
            case GatherButton when site.HeroSquadCenter.Active is null:
                OnHarvestCliked(site);
                break;
            case GatherButton:
                OnAttackClicked(site);
                break;
            case ScoutButton:
                OnScoutClicked(site);
                break;
            case WithdrawButton:
                OnWithdrawClicked(site);
                break;
            case TroopInfoButton:
                OnTroopInfoClicked(site);
                break;
            case ProfileButton when site.HeroSquadCenter.Active is { } gatherer:
                OpenProfile(gatherer.Record.UserInstanceId);
                break;
            default:
                NotReady();
                break;
        }
    }

    private void OnHarvestCliked(Treasure site)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TreasureDeploy(site));
        Close();
    }

    // Attacking the march that gathers there from a shielded castle drops the shield, which the player confirms first.
    private void OnAttackClicked(Treasure site)
    {
        if (OwnShield)
        {
            OfferToDropShield(() =>
            {
                UiParameterContainer.ShowCastleShieldPenaltyPopup = false;
                PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TreasureUserAttack(site));
            });
            return;
        }

        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TreasureUserAttack(site));
        Close();
    }

    private void OnScoutClicked(Treasure site)
    {
        if (My.User?.HeroSquadCenter.Usable != true)
        {
            Tell("$str_ui_msg_impossible_scout_participation");
            return;
        }

        UiParameterContainer.Treasure = site;
        if (OwnShield)
        {
            OfferToDropShield(() =>
            {
                UiParameterContainer.ShowCastleShieldPenaltyPopup = false;
                UiSystem.Instance?.Open<ScoutConfirmPopupEnemyResource>();
            });
            return;
        }

        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        UiSystem.Instance?.Open<ScoutConfirmPopupEnemyResource>();
        Close();
    }

    private void OnWithdrawClicked(Treasure site)
    {
        if (site.HeroSquadCenter.Active is { } march && My.GetTeamType(march) == TeamType.Me)
        {
            AskWithdraw(march);
        }
    }

    private void OnTroopInfoClicked(Treasure site)
    {
        Close();
        if (site.HeroSquadCenter.Active is not { } march)
        {
            Logger.WriteWarningLine("NOT EXIST HEROSQUAD IN TREASURE : {0}", site.Record.InstanceId);
            return;
        }

        UiParameterContainer.HeroSquad = march;
        UiSystem.Instance?.Open<DivisionCompositionViewer>();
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

    /// <summary>A free site as the target of a gathering march.</summary>
    public sealed class TreasureDeploy(Treasure site) : IHeroSqaudBuilder
    {
        private readonly TreasureMarchTarget _target = new(site);

        public bool EnsureTargetHex(Hex hex) => _target.EnsureTargetHex(hex);

        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
        {
            var info = _target.GetHeroSqaudBuilderDisplayInfo();
            info.iBuilder = this;
            info.IsBattle = false;
            return info;
        }

        public void PlayAttackCommand() => _target.PlayAttackCommand();
    }

    /// <summary>A site another player's march gathers, as the target of the march that attacks the gatherer.</summary>
    public sealed class TreasureUserAttack(Treasure site) : IHeroSqaudBuilder
    {
        private readonly TreasureMarchTarget _target = new(site);
        private readonly User? _owner = site.HeroSquadCenter.Active?.UserCenter.Active;

        public bool EnsureTargetHex(Hex hex) => _target.EnsureTargetHex(hex);

        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
        {
            var info = _target.GetHeroSqaudBuilderDisplayInfo();
            info.iBuilder = this;
            info.IsBattle = true;
            if (_owner is { } owner)
            {
                info.Title = owner.Name.NickNameWithAllianceCode;
                info.PresentValue = owner.LordPower;
                info.ThumbNailPath = owner.DefaultProfilePath;
            }

            return info;
        }

        public void PlayAttackCommand() => _target.PlayAttackCommand();
    }
}
