namespace Varnis.Client.UI;

/// <summary>
/// The menu of one of the player's marches under way: its purpose, target and remaining time, with a speed-up and
/// a recall by the first such item the player holds.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadFocusMenu : MapSiteInfoWindow
{
    public const string AccelerateButton = "sys_accelerate_button1";
    public const string ReturnButton = "sys_return_button";
    public const string InfoButton = "sys_info_button";

    public static readonly MapSiteButton[] Buttons = [new(AccelerateButton, "$str_ui_speed_up"), new(ReturnButton, "$str_ui_withdraw"), new(InfoButton, "$str_ui_march_info")];

    private HeroSquad? _march;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    /// <summary>A march waiting in a rally is recalled with the rally; a joining march is not recalled from here.</summary>
    public static string[] ButtonsFor(HeroSquad march) => march.Record.HeroSquadPurpose switch
    {
        Data.SchedulePlayPurposeType.RallyAllianceBuildingJoin or Data.SchedulePlayPurposeType.RallyCastleJoin or Data.SchedulePlayPurposeType.RallyStrongholdJoin => [AccelerateButton, InfoButton],
        _ => [AccelerateButton, ReturnButton, InfoButton],
    };

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_march = UiParameterContainer.HeroSquad) is not { } march)
        {
            return null;
        }

        var schedule = march.ScheduleCenter;
        return (Format("$str_ui_march_menu_title"), [Format("$str_ui_march_target", CoordinateText(schedule.TargetHex)), Format("$str_ui_remain_time_value", UiHelper.ConvertDateToString(schedule.RemainTime))], ButtonsFor(march));
    }

    protected override void Press(string button) => MarchMenuActions.Press(this, _march, button);

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_march);
}
