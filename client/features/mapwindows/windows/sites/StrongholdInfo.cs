using Varnis.Shared.HexLibrary;
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of the selected stronghold: its name, level, tile and the time it has left. It is fought
/// by an alliance's rally; a player outside an alliance is told so.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class StrongholdInfo : MapSiteInfoWindow
{
    public const string RallyButton = "sys_rally_btn";

    public static readonly MapSiteButton[] Buttons = [new(RallyButton, "$str_ui_rally"), new(BookmarkButton, "$str_ui_bookmark")];

    private Stronghold? _stronghold;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_stronghold = UiParameterContainer.Stronghold) is not { } stronghold)
        {
            return null;
        }

        var remain = UiHelper.ConvertDateToString(stronghold.RallyCenter.RemainTime);
        return (stronghold.DisplayName, [Format("$str_value_format_label_castle_level", stronghold.Level.ToString(CultureInfo.InvariantCulture)), CoordinateText(stronghold.Hex), Format("$str_ui_remain_time_value", remain)],
            stronghold.RallyCenter.Active ? [RallyButton, BookmarkButton] : [BookmarkButton]);
    }

    protected override void Press(string button)
    {
        if (button == RallyButton && My.User?.Record.AllianceInstanceId is not > 0)
        {
            Tell("$str_ui_no_alliance_rally_attack");
            return;
        }

        if (button == RallyButton && My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is not { Open: true })
        {
            Tell("$str_ui_toast_no_my_hall_of_war_rally_create");
            return;
        }

        NotReady();
    }

    protected override Hex? BookmarkHex => _stronghold?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_stronghold);
}
