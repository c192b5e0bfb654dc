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
    ];

    private Outpost? _outpost;
    private Tile? _tile;

    // The camp as the panel saw it when it opened on the tile, for the occupying march to check against the map; the
    // panel redraws at every change, which must not move the snapshot.
    private (Hex Tile, long OutpostInstanceId, long OwnerAllianceInstanceId)? _seen;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a camp of a relation.</summary>
    public static string[] ButtonsFor(TeamType owner) => owner switch
    {
        TeamType.Me => [WithdrawButton, BookmarkButton],
        TeamType.Ally => [BookmarkButton],
        _ => [OccupyButton, ScoutButton, BookmarkButton],
    };

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_tile = UiParameterContainer.Tile) is not { } tile)
        {
            return null;
        }

        _outpost = (Buddy as BuddyInterfaces.IBuddyOutpost)?.Value ?? tile.OutpostCenter.Active;
        var owner = _outpost?.UserCenter.Active;
        if (_seen?.Tile != tile.Hex)
        {
            _seen = (tile.Hex, _outpost?.Record.InstanceId ?? 0, owner?.Record.AllianceInstanceId ?? 0);
        }

        return (Format("$str_ui_occupation_info"), [CoordinateText(tile.Hex), Format("$str_ui_occupied_by", owner?.Record.NickName ?? string.Empty)], ButtonsFor(My.GetTeamType(_outpost)));
    }

    protected override void Press(string button)
    {
        switch (button)
        {
            // The march is looked up at the press, on the tile this panel shows, never from an older selection.
            case WithdrawButton when (_outpost?.HeroSquadCenter.Active ?? _tile?.OccupationSquadCenter.Active) is { } march:
                PlayCommand<OccupationWithdraw>(null, null, march);
                break;
            case WithdrawButton:
                Tell("$str_ui_target_info_change");
                break;
            case OccupyButton when (_tile, _seen) is ({ } tile, { } seen):
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TileMarchTarget(tile, seen.OutpostInstanceId, seen.OwnerAllianceInstanceId));
                break;
            case ScoutButton when My.User?.HeroSquadCenter.Usable != true:
                Tell("$str_ui_msg_impossible_scout_participation");
                return;
            case ScoutButton:
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                UiParameterContainer.Tile = _tile;
                UiSystem.Instance?.Open<ScoutConfirmPopupEnemyOccupationSquad>();
                break;
            default:
                NotReady();
                return;
        }

        Close();
    }

    protected override Hex? BookmarkHex => _tile?.Hex;

    protected override void ReportClosed()
    {
        _seen = null;
        KingdomObjectSelectionHelper.Deselect(_outpost);
    }
}
