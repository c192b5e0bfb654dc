using System.Globalization;
using Engine.Timing;
using Varnis.Shared.HexLibrary;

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
    public const string TimeLeftKey = "$str_ui_label_time_left";
    public const string HarvestedKey = "$str_ui_focus_resource_harvested_amount";

    /// <summary>How long each of the gatherer's two progress lines, time left and amount gathered, stays before the other.</summary>
    public const double ProgressLineSeconds = 3d;

    private const int StoreLine = 1;
    private const int ProgressLine = 3;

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

    private readonly EngineStopwatch _stopwatch = new();
    private Treasure? _treasure;
    // Units a second, kept unrounded: a gatherer slower than one unit a second still gathers.
    private double _gatheringSpeedValue;
    private long _gatheringSquadTotalLoadage;
    private bool _changed;
    private long _shownSecond = -1;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a site gathered by a march of that relation (none when nobody gathers).</summary>
    public static string[] ButtonsFor(TeamType gatherer) => gatherer switch
    {
        TeamType.None => [GatherButton, BookmarkButton],
        TeamType.Me => [WithdrawButton, BookmarkButton, TroopInfoButton],
        TeamType.Ally => [BookmarkButton, ProfileButton],
        _ => [GatherButton, ScoutButton, BookmarkButton, ProfileButton],
    };

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += () =>
        {
            _stopwatch.Restart();
            _changed = false;
            _shownSecond = -1;
            return true;
        };
    }

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_treasure = UiParameterContainer.Treasure) is not { } site)
        {
            return null;
        }

        var march = site.HeroSquadCenter.Active;
        // An emptied site, or one whose gatherer has turned home, has nothing left to show.
        if (site.Quantity <= 0 || march?.ScheduleCenter.Returning == true)
        {
            Close();
            return null;
        }

        var owner = march?.UserCenter.Active;
        var values = My.User?.OptionValueCenter;
        _gatheringSpeedValue = march is not null && owner is not null && values is not null ? values.GetTresureGatheringValuePerHour(site, owner) / 3600d : 0d;
        _gatheringSquadTotalLoadage = march is not null ? Math.Min(CarriedUnits(march, site), site.Quantity) : 0;
        _shownSecond = -1;
        var gatherer = march is not null
            ? Format("$str_ui_gathered_by", GameManager.Required.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId)?.Record.NickName ?? string.Empty)
            : Format("$str_ui_nobody_gathering");
        var buttons = ButtonsFor(My.GetTeamType(march));
        return (site.DisplayLevelAndName, [CoordinateText(site.Hex), StoreText(site, march), gatherer, ProgressText(site, march)],
            owner?.Record.AllianceInstanceId is > 0 ? [.. buttons, AllianceProfileButton] : buttons);
    }

    // What is left and how far the gatherer has come follow its march's clock, the lines turning each second.
    protected override void Update()
    {
        base.Update();
        if (_treasure is not { } site || site.HeroSquadCenter.Active is not { } march)
        {
            return;
        }

        if (_stopwatch.ElapsedSeconds > ProgressLineSeconds && _gatheringSquadTotalLoadage >= 1)
        {
            _changed = !_changed;
            _stopwatch.Restart();
            _shownSecond = -1;
        }

        var second = (long)march.ElapsedTime.TotalSeconds;
        if (second == _shownSecond)
        {
            return;
        }

        _shownSecond = second;
        SetLabelPlainText(MapSiteTemplates.Line(StoreLine), StoreText(site, march));
        SetLabelPlainText(MapSiteTemplates.Line(ProgressLine), ProgressText(site, march));
    }

    // The units of the site's resource the march can carry away.
    private static long CarriedUnits(HeroSquad march, Treasure site) =>
        site.PointData?.Weight is > 0f and var weight ? (long)(march.DivisionCenter.TotalLoadage / weight) : site.Quantity;

    // Whole units gathered so far.
    private long Gathered(HeroSquad march) => (long)Math.Floor(Math.Max(0d, march.ElapsedTime.TotalSeconds) * _gatheringSpeedValue);

    private string StoreText(Treasure site, HeroSquad? march)
    {
        var left = march is null ? site.Quantity : Math.Max(0L, site.Quantity - Gathered(march));
        return Format("$str_ui_remain_resource", left.ToString("N0", CultureInfo.CurrentCulture));
    }

    // A free site tells the player's own yield an hour; a gathered one alternates the time left and the amount gathered.
    private string ProgressText(Treasure site, HeroSquad? march)
    {
        if (march is null)
        {
            var hourly = My.User is { } me ? me.OptionValueCenter.GetTresureGatheringValuePerHour(site, me) : 0;
            return hourly.ToString("N0", CultureInfo.CurrentCulture) + " / H";
        }

        if (!_changed)
        {
            var remain = march.RemainTime;
            var format = remain.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss";
            return Format(TimeLeftKey) + " : " + remain.ToString(format, CultureInfo.InvariantCulture);
        }

        var got = Math.Min(Gathered(march), _gatheringSquadTotalLoadage);
        return Format(HarvestedKey) + " : " + got.ToString("N0", CultureInfo.CurrentCulture) + " / " + _gatheringSquadTotalLoadage.ToString("N0", CultureInfo.CurrentCulture);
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
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, SiteMarchTarget.TreasureDeploy(site));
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
                PlayCommand<HeroSquadBuilderPopupOpener>(null, null, SiteMarchTarget.TreasureUserAttack(site));
            });
            return;
        }

        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, SiteMarchTarget.TreasureUserAttack(site));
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
                UiSystem.Required.Open<ScoutConfirmPopupEnemyResource>();
            });
            return;
        }

        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        UiSystem.Required.Open<ScoutConfirmPopupEnemyResource>();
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
        UiSystem.Required.Open<DivisionCompositionViewer>();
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
