using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scheduling;
using EngineHelper;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of the selected castle: owner, level, tile, alliance and power, with the actions of the
/// castle's relation to the player: the player's own castle is entered; an ally's receives carts and reinforcements;
/// any other is attacked, rallied against or scouted. Attack, rally and scout refuse a shielded castle.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleInfo : MapSiteInfoWindow
{
    public const string AttackButton = "sys_attack_btn";
    public const string RallyButton = "sys_rally_btn";
    public const string ScoutButton = "sys_scout_btn";
    public const string TransportButton = "sys_transport_btn";
    public const string ReinforcementButton = "sys_reinforcement_btn";
    public const string EnterButton = "sys_enter_btn";
    public const string UpgradeButton = "sys_upgrade_btn";

    /// <summary>The glide of the camera to the player's castle before the city is entered from afar.</summary>
    public const float EnterGlideSeconds = 0.15f;

    public static readonly MapSiteButton[] Buttons =
    [
        new(AttackButton, "$str_ui_attack"),
        new(RallyButton, "$str_ui_rally"),
        new(ScoutButton, "$str_ui_scout"),
        new(TransportButton, "$str_ui_transport"),
        new(ReinforcementButton, "$str_ui_reinforce"),
        new(EnterButton, "$str_ui_enter_city"),
        new(ProfileButton, "$str_ui_lord_profile"),
        new(BookmarkButton, "$str_ui_bookmark"),
        new(UpgradeButton, "$str_ui_focus_btn_estate_buffs"),
        new(AllianceProfileButton, "$str_ui_alliance_info"),
    ];

    private Castle? _castle;

    // The castle as the panel saw it when it opened: a march from it checks this against the map, so a castle that
    // changed hands or alliance since is told as changed, not attacked or reinforced as it is now.
    private CastleSighting? _seen;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons a castle of a relation shows; the scout needs the player's watchtower open.</summary>
    public static string[] ButtonsFor(TeamType relation, bool watchtower) => relation switch
    {
        TeamType.Me => [EnterButton, BookmarkButton, UpgradeButton],
        TeamType.Ally => [TransportButton, ReinforcementButton, ProfileButton, BookmarkButton],
        _ => watchtower ? [AttackButton, RallyButton, ScoutButton, ProfileButton, BookmarkButton] : [AttackButton, RallyButton, ProfileButton, BookmarkButton],
    };

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += () =>
        {
            _seen = UiParameterContainer.Castle is { } castle ? CastleSighting.Of(castle) : null;
            return true;
        };
    }

    // A castle gone, or moved since the panel opened, is no longer the one the panel's actions were meant for.
    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_castle = UiParameterContainer.Castle) is not { } castle || castle.Hex != _seen?.Hex)
        {
            Close();
            return null;
        }

        var owner = castle.UserCenter.Active;
        var alliance = string.IsNullOrEmpty(owner?.Record.AllianceCode) ? Format("$str_ui_no_alliance") : "[" + owner!.Record.AllianceCode + "]";
        var title = castle.Mine ? Format("$str_ui_my_castle") : owner?.Record.NickName ?? string.Empty;
        var power = Format("$str_ui_lord_power_format", (owner?.LordPower ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        var watchtower = My.Buildings?.FindByType(BuildingLevelType.WatchTower) is { Open: true, Locked: false };
        var buttons = ButtonsFor(My.GetTeamType(castle), watchtower);
        return (title, [castle.LevelString + "  " + CoordinateText(castle.Hex), Format("$str_ui_alliance_format", alliance), power, castle.ActionCenter.Shield ? Format("$str_ui_shield_up") : string.Empty],
            owner?.Record.AllianceInstanceId is > 0 ? [.. buttons, AllianceProfileButton] : buttons);
    }

    protected override void Press(string button)
    {
        if ((_castle, _seen) is not ({ } castle, { } seen))
        {
            Tell("$str_ui_unexist_target");
            return;
        }

        switch (button)
        {
            case AttackButton:
                OnAttackClicked(castle, seen);
                break;
            case RallyButton:
                OnRallyClicked(castle);
                break;
            case ScoutButton:
                OnScoutClicked(castle);
                break;
            case TransportButton:
                OnTransportClicked(castle);
                break;
            case ReinforcementButton:
                OnReinforcementClicked(castle);
                break;
            case EnterButton:
                OnCastleEnterClicked();
                break;
            case UpgradeButton:
                OnCastleUpgradeClicked();
                break;
            case ProfileButton:
                OnProfileClicked(castle);
                break;
            case AllianceProfileButton:
                OnAllianceProfileClicked(castle);
                break;
            default:
                NotReady();
                break;
        }
    }

    // The march from a shielded castle of the player's drops the shield, which the player confirms first.
    private void OnAttackClicked(Castle castle, CastleSighting seen)
    {
        if (castle.ActionCenter.Shield)
        {
            Tell("$str_ui_msg_protect_effect_impossible_attack");
            return;
        }

        if (OwnShield)
        {
            OfferToDropShield(() => OpenMarch(new CastleMarchTarget(castle, seen), shieldWarned: true));
            return;
        }

        OpenMarch(new CastleMarchTarget(castle, seen), shieldWarned: false);
        Close();
    }

    private void OnRallyClicked(Castle castle)
    {
        if (Rally(castle))
        {
            Close();
        }
    }

    private void OnScoutClicked(Castle castle)
    {
        if (castle.ActionCenter.Shield)
        {
            Tell("$str_ui_msg_protect_effect_impossible_scout");
            return;
        }

        if (OwnShield)
        {
            OfferToDropShield(() => Scout(castle, shieldWarned: true));
            return;
        }

        Scout(castle, shieldWarned: false);
        Close();
    }

    private void OnTransportClicked(Castle castle)
    {
        Transport(castle);
        Close();
    }

    private void OnReinforcementClicked(Castle castle)
    {
        Close();
        UiParameterContainer.Castle = castle;
        UiSystem.Required.Open<ReinforcementStatus>();
    }

    // The city opens through its gate hole at once when the camera frames the player's castle; from afar the
    // camera first glides there.
    private void OnCastleEnterClicked()
    {
        FieldCameraBehaviour.Detach();
        var home = My.User?.CastleCenter.Active;
        if (home is null || Vector3.Distance(home.FocusHex.World3D.ToEngineForm(), FieldCameraBehaviour.ScreenCenter.World3D.ToEngineForm()) <= Hex.Size)
        {
            GameStateHelper.ClickLobbyButton();
            Close();
            return;
        }

        StartRoutine(MoveAndEnter(home));
    }

    private IEnumerator MoveAndEnter(Castle home)
    {
        SetActive(MapSiteTemplates.Frame, false);
        FieldCameraBehaviour.Move(home.FocusHex.World3D.ToEngineForm(), EnterGlideSeconds);
        yield return new WaitForSeconds(EnterGlideSeconds);
        Close();
        UiSystem.Required.Open<MyCastleGateHoleByButton>();
    }

    private void OnCastleUpgradeClicked()
    {
        Close();
        UiSystem.Required.Open<CityBuffEffectInformationPopup>();
    }

    private void OnProfileClicked(Castle castle) => OpenProfile(castle.Record.UserInstanceId);

    // The player's own alliance opens its own window; another alliance its information.
    private void OnAllianceProfileClicked(Castle castle)
    {
        var alliance = castle.UserCenter.Active?.AllianceCenter.Active;
        if (alliance is not null && alliance.Record.AllianceInstanceId == My.User?.Record.AllianceInstanceId)
        {
            UiSystem.Required.Open<AllianceCommon>();
            return;
        }

        UiParameterContainer.Alliance = alliance;
        UiSystem.Required.Open<AllianceInfoElse>();
    }

    protected override Hex? BookmarkHex => _castle?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_castle);

    // A player who confirmed giving up the shield is not warned of it again by the windows that follow.
    private void OpenMarch(IHeroSqaudBuilder target, bool shieldWarned)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = !shieldWarned;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, target);
    }

    private static void Scout(Castle castle, bool shieldWarned)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = !shieldWarned;
        UiParameterContainer.Castle = castle;
        UiSystem.Required.Open<ScoutConfirmPopupEnemyCastle>();
    }

    // A rally is the alliance's: without one the player is told so and offered to join one. True when the panel
    // is done with.
    private static bool Rally(Castle castle)
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            Tell("$str_ui_no_alliance_rally_attack");
            UiSystem.Required.Open<AllianceInitialPopup>();
            return true;
        }

        if (My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is not { Open: true })
        {
            Tell("$str_ui_toast_no_my_hall_of_war_rally_create");
        }
        else if (castle.ActionCenter.Shield)
        {
            Tell("$str_ui_msg_protect_effect_impossible_rally");
        }
        else
        {
            UiParameterContainer.Castle = castle;
            UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
            UiSystem.Required.Open<RallyPopup>();
            return true;
        }

        return false;
    }

    private static void Transport(Castle castle)
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            Tell("$str_ui_toast_transport_no_alliance");
        }
        else if (My.Buildings?.FindByType(BuildingLevelType.AuctionHouse) is not { Open: true })
        {
            Tell("$str_ui_toast_no_my_auction_house");
        }
        else if (My.GetTeamType(castle) != TeamType.Ally)
        {
            Tell("$str_ui_toast_no_target");
        }
        else
        {
            UiParameterContainer.Castle = castle;
            UiSystem.Required.Open<TransportPopup>();
        }
    }
}
