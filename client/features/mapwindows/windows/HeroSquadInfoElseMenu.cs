/*
 * Describing the menu takes the march from the shared parameters and keeps it in a field, which
 * the profile button and the deselection on closing then use.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The small menu of another player's march: its owner, the share of its way behind it and the owner's profile.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class HeroSquadInfoElseMenu : MapSiteInfoWindow
{
    public const string ProfileButton = "sys_profile_btn";

    public static readonly MapSiteButton[] Buttons = [new(ProfileButton, "$str_ui_lord_profile")];

    private HeroSquad? _march;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        // The field is assigned even when the parameter is null, so no earlier march lingers for
        // Press or ReportClosed; the null result then leaves nothing to describe.
        if ((_march = UiParameterContainer.HeroSquad) is not { } march)
        {
            return null;
        }

        var owner = march.UserCenter.Active?.Name.NickNameWithAllianceCode ?? string.Empty;
        // The clamp keeps the share within 0 to 100 percent: a progress of 1.2 is shown as 100,
        // and 0.256 is rounded to 26 by the P0 format.
        var progress = Math.Clamp(march.ScheduleCenter.ClientTimeProgress, 0f, 1f);
        return (owner, [Format("$str_ui_march_target", CoordinateText(march.ScheduleCenter.TargetHex)), progress.ToString("P0", CultureInfo.CurrentCulture)], [ProfileButton]);
    }

    protected override void Press(string button)
    {
        if (_march is { } march)
        {
            PlayCommand<UserProfileOpener>(null, null, march.Record.UserInstanceId);
        }
    }

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_march);
}
