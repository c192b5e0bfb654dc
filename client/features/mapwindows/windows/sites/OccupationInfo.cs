using Varnis.Shared.HexLibrary;
namespace Varnis.Client.UI;

/// <summary>
/// The information panel of an occupied tile: its tile and the player whose camp stands there. The player's own camp
/// is called home; another player's, outside the player's alliance, can be scouted or taken by a march.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class OccupationInfo : MapSiteInfoWindow
{
    public const string OccupyButton = "sys_occupation_btn";
    public const string WithdrawButton = "sys_withdraw_btn";
    public const string ScoutButton = "sys_scout_btn";

    public static readonly MapSiteButton[] Buttons =
    [
        new(OccupyButton, "$str_ui_occupy"),
        new(WithdrawButton, "$str_ui_withdraw"),
        new(ScoutButton, "$str_ui_scout"),
        new(BookmarkButton, "$str_ui_bookmark"),
        new(TroopInfoButton, "$str_ui_troop_info"),
        new(ProfileButton, "$str_ui_lord_profile"),
        new(AllianceProfileButton, "$str_ui_alliance_info"),
    ];

    private Outpost? _outpost;
    private Tile? _tile;

    // The camp as the panel saw it when it opened on the tile, for the occupying march to check against the map; the
    // panel redraws at every change, which must not move the snapshot.
    private Hex? _beforeHex;
    private long _beforeOutpostInstanceId;
    private long _beforeSquadAllianceInstanceId;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a camp of a relation.</summary>
    public static string[] ButtonsFor(TeamType owner) => owner switch
    {
        TeamType.Me => [WithdrawButton, BookmarkButton, TroopInfoButton],
        TeamType.Ally => [BookmarkButton, ProfileButton],
        TeamType.None => [OccupyButton, ScoutButton, BookmarkButton],
        _ => [OccupyButton, ScoutButton, BookmarkButton, ProfileButton],
    };

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_tile = UiParameterContainer.Tile) is not { } tile)
        {
            return null;
        }

        _outpost = (Buddy as BuddyInterfaces.IBuddyOutpost)?.Value ?? tile.OutpostCenter.Active;
        var owner = _outpost?.UserCenter.Active;
        if (_beforeHex != tile.Hex)
        {
            _beforeHex = tile.Hex;
            _beforeOutpostInstanceId = _outpost?.Record.InstanceId ?? 0;
            _beforeSquadAllianceInstanceId = owner?.Record.AllianceInstanceId ?? 0;
        }

        var buttons = ButtonsFor(My.GetTeamType(_outpost));
        return (Format("$str_ui_occupation_info"), [CoordinateText(tile.Hex), Format("$str_ui_occupied_by", owner?.Record.NickName ?? string.Empty)],
            owner?.Record.AllianceInstanceId is > 0 ? [.. buttons, AllianceProfileButton] : buttons);
    }

    protected override void Press(string button)
    {
        switch (button)
        {
            case WithdrawButton:
                OnWithdrawClicked();
                break;
            case OccupyButton:
                OnAttackClicked();
                break;
            case ScoutButton:
                OnScoutClicked();
                break;
            case TroopInfoButton:
                OnTroopInfoClicked();
                break;
            case ProfileButton:
                OnProfileClicked();
                break;
            default:
                NotReady();
                break;
        }
    }

    // The march is looked up at the press, on the tile this panel shows, never from an older selection.
    private HeroSquad? Camp => _outpost?.HeroSquadCenter.Active ?? _tile?.OccupationSquadCenter.Active;

    private void OnWithdrawClicked()
    {
        if (Camp is { } march)
        {
            PlayCommand<OccupationWithdraw>(null, null, march);
        }
        else
        {
            Tell("$str_ui_target_info_change");
        }

        Close();
    }

    // A march from the player's shielded castle drops the shield, which the player confirms first.
    private void OnAttackClicked()
    {
        if (_tile is not { } tile || _beforeHex != tile.Hex)
        {
            return;
        }

        var target = new TileMarchTarget(tile, _beforeOutpostInstanceId, _beforeSquadAllianceInstanceId);
        if (OwnShield)
        {
            OfferToDropShield(() => OpenMarch(target, shieldWarned: true));
            return;
        }

        OpenMarch(target, shieldWarned: false);
        Close();
    }

    private void OnScoutClicked()
    {
        if (My.User?.HeroSquadCenter.Usable != true)
        {
            Tell("$str_ui_msg_impossible_scout_participation");
            return;
        }

        if (OwnShield)
        {
            OfferToDropShield(() => Scout(shieldWarned: true));
            return;
        }

        Scout(shieldWarned: false);
        Close();
    }

    private void OnTroopInfoClicked()
    {
        if (Camp is not { } march)
        {
            Logger.WriteWarningLine("NOT EXIST HEROSQUAD IN TILE : {0}", _tile?.Hex.ToString() ?? string.Empty);
            return;
        }

        UiParameterContainer.HeroSquad = march;
        UiSystem.Required.Open<DivisionCompositionViewer>();
    }

    private void OnProfileClicked()
    {
        if (Camp is { } march)
        {
            OpenProfile(march.Record.UserInstanceId);
        }
    }

    private void OpenMarch(TileMarchTarget target, bool shieldWarned)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = !shieldWarned;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, target);
    }

    private void Scout(bool shieldWarned)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = !shieldWarned;
        UiParameterContainer.Tile = _tile;
        UiSystem.Required.Open<ScoutConfirmPopupEnemyOccupationSquad>();
    }

    protected override Hex? BookmarkHex => _tile?.Hex;

    protected override void ReportClosed()
    {
        _beforeHex = null;
        KingdomObjectSelectionHelper.Deselect(_outpost);
    }
}
