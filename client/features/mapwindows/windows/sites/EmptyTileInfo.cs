using Varnis.Shared.HexLibrary;
namespace Varnis.Client.UI;

/// <summary>
/// The information panel of a bare tile: its coordinates and whether anything may be placed on it. A placeable tile
/// (good ground outside a world boss's domain) can be occupied by a march or chosen as the castle's new place; a tile the
/// player's own march already holds calls it home.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class EmptyTileInfo : MapSiteInfoWindow
{
    public const string OccupyButton = "sys_occupation_btn";
    public const string WithdrawButton = "sys_withdraw_btn";
    public const string RelocateButton = "sys_move_castle_btn";

    public static readonly MapSiteButton[] Buttons =
    [
        new(OccupyButton, "$str_ui_occupy"),
        new(WithdrawButton, "$str_ui_withdraw"),
        new(RelocateButton, "$str_ui_move_castle"),
        new(BookmarkButton, "$str_ui_bookmark"),
    ];

    private Tile? _tile;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>The buttons of a tile: placeable or not, and whether a march of the player holds it.</summary>
    public static string[] ButtonsFor(bool placeable, bool heldByMe) =>
        heldByMe ? [WithdrawButton, BookmarkButton] : placeable ? [OccupyButton, RelocateButton, BookmarkButton] : [BookmarkButton];

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_tile = UiParameterContainer.Tile) is not { } tile)
        {
            return null;
        }

        var held = My.GetTeamType(tile.OccupationSquadCenter.Active) == TeamType.Me;
        var placeable = Placeable(tile);
        return (Format("$str_ui_empty_tile_info"), [CoordinateText(tile.Hex), Format(placeable ? "$str_ui_tile_placeable" : "$str_ui_tile_not_placeable")], ButtonsFor(placeable, held));
    }

    // A world boss's domain keeps every placement off its tiles, though the ground there is good.
    private static bool Placeable(Tile tile) => tile.Valid && !DecorationMap.Untileds.Contains(tile.Hex.Index);

    protected override void Press(string button)
    {
        if (_tile is not { } tile)
        {
            return;
        }

        switch (button)
        {
            case OccupyButton:
                OnOccupationClicked(tile);
                break;
            case RelocateButton:
                OnCastleMoveClicked(tile);
                break;
            case WithdrawButton when tile.OccupationSquadCenter.Active is { } march && My.GetTeamType(march) == TeamType.Me:
                PlayCommand<OccupationWithdraw>(null, null, march);
                Close();
                break;
            default:
                NotReady();
                break;
        }
    }

    // A camp pitched meanwhile by the player's own alliance is not fought; another camp is, and a bare tile is taken.
    private void OnOccupationClicked(Tile tile)
    {
        var camp = tile.OccupationSquadCenter.Active;
        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        if (camp is not null && mine != 0 && camp.UserCenter.Active?.Record.AllianceInstanceId == mine)
        {
            Tell("$str_ui_toast_occupy_cell_myalliance");
            return;
        }

        UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, camp is null ? SiteMarchTarget.TileDeploy(tile) : SiteMarchTarget.TileUserAttack(tile));
        Close();
    }

    // A rally's leader keeps the castle where the rally gathers, and the castle stays while a march is out: the
    // march comes home to the tile it left from.
    private void OnCastleMoveClicked(Tile tile)
    {
        if (My.User?.RallyCenter.LeaderMeAll.Any() == true)
        {
            Tell("$str_ui_msg_toast_rally_leader_unable_move_castle");
            return;
        }

        if (My.User?.HeroSquadCenter.All.Any() == true)
        {
            UiSystem.Required.ShowMessage(InventoryPopup.MarchesOutKey);
            return;
        }

        PlayCommand<CastleMigration>(null, null, tile.Hex);
        Close();
    }

    protected override Hex? BookmarkHex => _tile?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_tile);
}
