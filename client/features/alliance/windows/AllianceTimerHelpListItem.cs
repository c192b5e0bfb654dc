using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One timer help request: who asked, for what, how many have helped and how long its job has left.</summary>
public sealed class AllianceTimerHelpListItem : SubUiBehaviour
{
    public const string NameText = "sys_txt_name";
    public const string KindText = "sys_txt_kind";
    public const string HelpersText = "sys_txt_helpers";
    public const string HelpersSlider = "sys_slider_helpers";
    public const string RemainText = "sys_txt_remain";

    public AllianceTimerHelp? AllianceTimerHelp { get; set; }

    protected override void OnInitialize()
    {
        Ticking = true;
        OnUpdate += Redraw;
        OnTick += DrawRemain;
    }

    /// <summary>The text key of what a kind of help shortens.</summary>
    public static string KindKey(AllianceTimerHelpType type) => type switch
    {
        AllianceTimerHelpType.LordGearForge => "$str_ui_timer_help_kind_forge",
        AllianceTimerHelpType.Research => "$str_ui_timer_help_kind_research",
        AllianceTimerHelpType.Treatment => "$str_ui_timer_help_kind_treatment",
        _ => "$str_ui_timer_help_kind_building",
    };

    private void Redraw()
    {
        if (AllianceTimerHelp is not { } help)
        {
            return;
        }

        // The asker's name is a player's text.
        SetLabelPlainText(NameText, help.UserCenter.Active?.Name.NickName ?? string.Empty);
        SetLabelText(KindText, LocaleStringSystem.Text(KindKey(help.Record.Type)));
        SetLabelText(HelpersText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", help.HelperCount, help.Record.HelperJoinMax));
        SetSliderMinMax(HelpersSlider, 0f, Math.Max(1, help.Record.HelperJoinMax));
        SetSlideValue(HelpersSlider, help.Record.HelperJoinMax > 0 ? help.HelperCount : 0);
        DrawRemain();
    }

    private void DrawRemain()
    {
        if (AllianceTimerHelp is { } help)
        {
            var left = help.Record.TargetEndTime - TimeHelper.UtcNow;
            SetLabelTimeString(RemainText, left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
    }
}
