namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text is left not fitting for now, each with the reason; a window's name alone lists every case of
/// that window. Each is a fault of its window still to mend, listed so that a new case of the kind fails at once.
/// </summary>
public static class TextLeftUnfitting
{
    private const string TooltipOffTheScreen =
        "a window's own tooltip is placed beside the control it explains and is not yet kept inside the screen as the one explanation bubble is: beside a control at the screen's edge it runs off it (to mend in its placing)";

    private const string EventIconCaption =
        "the HUD's event icons caption their packs in a box narrower than the pack's name, which shrinks below a legible size (to mend in the event icon's template: a second line or a shorter name)";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Tooltip:UI/sys_bg_img/sys_panel/sys_title_txt: has more lines than its box holds"] =
            "the one explanation bubble's title box is one line high and a long title wraps past it (to mend in the tooltip's template: a box that grows with its title)",
        ["ForgeOptionTooltip"] = TooltipOffTheScreen,
        ["PointFestivalPopup:UI/sys_frame/sys_panel/sys_point_tooltip/sys_txt_need_point_tooltip: runs off the screen"] = TooltipOffTheScreen,
        ["BiweeklyPointFestivalPopup:UI/sys_frame/sys_panel/sys_content/sys_processing/sys_point_tooltip/sys_txt_need_point_tooltip: runs off the screen"] = TooltipOffTheScreen,
        ["EventButton:UI/sys_corner/sys_buttons/event_icon_account_link_entry(Clone)/sys_btn/Text: shrunk below a legible size"] = EventIconCaption,
        ["EventButton:UI/sys_corner/sys_buttons/event_icon_building_entry(Clone)/sys_btn/Text: shrunk below a legible size"] = EventIconCaption,
        ["EventButton:UI/sys_corner/sys_buttons/event_icon_iris_entry(Clone)/sys_btn/Text: shrunk below a legible size"] = EventIconCaption,
        ["EventButton:UI/sys_corner/sys_buttons/event_icon_starter_pack_entry(Clone)/sys_btn/Text: shrunk below a legible size"] = EventIconCaption,
    };
}
