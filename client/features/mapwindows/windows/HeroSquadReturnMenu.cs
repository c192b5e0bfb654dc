using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The menu of one of the player's marches on its way home: the time left and the share of the way behind it, with a speed-up.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSquadReturnMenu : MapSiteInfoWindow
{
    public static readonly MapSiteButton[] Buttons = [new(HeroSquadFocusMenu.AccelerateButton, "$str_ui_speed_up")];

    private HeroSquad? _march;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_march = UiParameterContainer.HeroSquad) is not { } march)
        {
            return null;
        }

        var schedule = march.ScheduleCenter;
        var progress = Math.Clamp(schedule.ClientTimeProgress, 0f, 1f);
        return (Format("$str_ui_march_returning"), [Format("$str_ui_remain_time_value", UiHelper.ConvertDateToString(schedule.RemainTime)), progress.ToString("P0", CultureInfo.CurrentCulture)], [HeroSquadFocusMenu.AccelerateButton]);
    }

    protected override void Press(string button) => MarchMenuActions.Press(this, _march, button);

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_march);
}
