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
                UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
                PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new TileMarchTarget(tile));
                break;
            case RelocateButton when My.User?.HeroSquadCenter.All.Any() == true:
                // The castle stays while a march is out: the march comes home to the tile it left from.
                UiSystem.Instance?.ShowMessage(InventoryPopup.MarchesOutKey);
                return;
            case RelocateButton:
                PlayCommand<CastleMigration>(null, null, tile.Hex);
                break;
            case WithdrawButton when tile.OccupationSquadCenter.Active is { } march && My.GetTeamType(march) == TeamType.Me:
                PlayCommand<OccupationWithdraw>(null, null, march);
                break;
            default:
                NotReady();
                return;
        }

        Close();
    }

    protected override Hex? BookmarkHex => _tile?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_tile);
}
