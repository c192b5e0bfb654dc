using Varnis.Shared.HexLibrary;
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of the selected stronghold: its name, level, tile and the time it has left. It is fought
/// by an alliance's rally, started from the stronghold's rally popup; a player outside an alliance is told so, and one
/// who starts with less than an hour left is warned first.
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

        if (button == RallyButton && _stronghold is { } stronghold)
        {
            Rally(stronghold);
        }
    }

    /// <summary>
    /// The warning a rally against a stronghold with this much time left opens with: none with an hour or more left,
    /// and none either once the time is up (the rally is refused then).
    /// </summary>
    public static string? RemainWarningKey(TimeSpan remain) => remain.TotalSeconds switch
    {
        <= 0 or >= 3600 => null,
        >= 1800 => "$str_ui_msg_progress_rally_effective_time_1hour",
        >= 900 => "$str_ui_msg_progress_rally_effective_time_30min",
        >= 300 => "$str_ui_msg_progress_rally_effective_time_15min",
        _ => "$str_ui_msg_progress_rally_effective_time_5min",
    };

    // With less than an hour left the player is warned first; the panel closes however he answers.
    private void Rally(Stronghold stronghold)
    {
        var remain = stronghold.RallyCenter.RemainTime;
        if (remain <= TimeSpan.Zero)
        {
            Tell(RallyStrongholdAttack.ClosedKey);
            Close();
            return;
        }

        UiParameterContainer.Stronghold = stronghold;
        if (RemainWarningKey(remain) is not { } warning)
        {
            UiSystem.Instance?.Open<StrongholdRallyPopup>();
            return;
        }

        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(warning), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                UiParameterContainer.Stronghold = stronghold;
                UiSystem.Instance?.Open<StrongholdRallyPopup>();
            }

            Close();
        });
    }

    protected override Hex? BookmarkHex => _stronghold?.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_stronghold);
}
