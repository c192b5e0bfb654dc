using System.Globalization;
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
    public const string ProfileButton = "sys_lord_profile_btn";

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
    ];

    private Castle? _castle;

    // The castle as the panel saw it when it opened: a march from it checks this against the map, so a castle that
    // changed hands or alliance since is told as changed, not attacked or reinforced as it is now.
    private CastleSighting? _seen;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons a castle of a relation shows; the scout needs the player's watchtower open.</summary>
    public static string[] ButtonsFor(TeamType relation, bool watchtower) => relation switch
    {
        TeamType.Me => [EnterButton, BookmarkButton],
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
        return (title, [castle.LevelString + "  " + CoordinateText(castle.Hex), Format("$str_ui_alliance_format", alliance), power, castle.ActionCenter.Shield ? Format("$str_ui_shield_up") : string.Empty],
            ButtonsFor(My.GetTeamType(castle), watchtower));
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
            case AttackButton when castle.ActionCenter.Shield:
                Tell("$str_ui_msg_protect_effect_impossible_attack");
                return;
            case AttackButton:
                OpenMarch(new CastleMarchTarget(castle, seen));
                break;
            case RallyButton:
                Rally(castle);
                break;
            case ScoutButton when castle.ActionCenter.Shield:
                Tell("$str_ui_msg_protect_effect_impossible_scout");
                return;
            case ScoutButton:
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                UiParameterContainer.Castle = castle;
                UiSystem.Instance?.Open<ScoutConfirmPopupEnemyCastle>();
                break;
            case TransportButton:
                Transport(castle);
                break;
            case ReinforcementButton:
                UiParameterContainer.Castle = castle;
                UiSystem.Instance?.Open<ReinforcementStatus>();
                break;
            case EnterButton:
                GameStateHelper.ClickLobbyButton();
                break;
            case ProfileButton:
                PlayCommand<UserProfileOpener>(null, null, castle.Record.UserInstanceId);
                break;
            default:
                NotReady();
                return;
        }

        Close();
    }

    protected override Hex? BookmarkHex => _castle?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_castle);

    private void OpenMarch(IHeroSqaudBuilder target)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, target);
    }

    // A rally is the alliance's: without one the player is told so.
    private static void Rally(Castle castle)
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            Tell("$str_ui_no_alliance_rally_attack");
        }
        else if (My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is not { Open: true })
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
            UiSystem.Instance?.Open<RallyPopup>();
        }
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
            UiSystem.Instance?.Open<TransportPopup>();
        }
    }
}
