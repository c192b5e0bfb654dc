/*
 * Draws one timer help request into a list row. The list that adds the row sets AllianceTimerHelp
 * first and then opens it; opening runs Draw, which fills the labels, picture and slider from the
 * request.
 */
using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One timer help request: who asked, for what, and how many of its helpers have come.</summary>
public sealed class AllianceTimerHelpListItem : SubUiBehaviour
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string MyBackground = "sys_img_my_bg";
    public const string ElseBackground = "sys_img_else_bg";
    public const string LevelText = "sys_level_txt";
    public const string NameText = "sys_txt_name";
    public const string MessageText = "sys_txt_msg";
    public const string CountText = "sys_txt_count";
    public const string CountSlider = "sys_slider_count";
    public const string MyNameColor = "alliance_timer_help_my_text";
    public const string OtherNameColor = "alliance_timer_help_ohter_text";

    /// <summary>
    /// Must be set before the row opens, as setting it later redraws nothing.
    /// </summary>
    public AllianceTimerHelp? AllianceTimerHelp { get; set; }

    protected override void OnInitialize()
    {
        // The list window rebuilds its rows on changes; a row draws once, when it opens.
        Listener.AllianceTimerHelpListening = true;
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    private void Draw()
    {
        // A row opened without a request keeps its template's look.
        if (AllianceTimerHelp is not { } help)
        {
            return;
        }

        // Can be null; the picture is then left alone, the name is empty and the level is 0.
        var requester = help.UserCenter.Active;
        var mine = help.MyHelpRequest;
        if (requester is not null)
        {
            UserProfileImageLoader.Set(requester, FindAll<Image>(ThumbnailImage));
        }

        SetActive(MyBackground, mine);
        SetActive(ElseBackground, !mine);
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "{0}", LevelOf(requester)));
        SetLabelPlainText(NameText, requester?.Name.NickName ?? string.Empty);
        SetLabelColor(NameText, ColorTable.Color(mine ? MyNameColor : OtherNameColor));
        SetLabelText(MessageText, help.Desc);
        SetLabelText(CountText, string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", help.HelperCount, help.HelperJoinMax));
        // The upper end is at least 1, so the slider's range never collapses: 3 of 10 gives 0 to
        // 10 at 3, while a maximum of 0 gives 0 to 1 at 0.
        SetSliderMinMax(CountSlider, 0f, Math.Max(1, help.HelperJoinMax));
        SetSlideValue(CountSlider, help.HelperJoinMax > 0 ? help.HelperCount : 0);
    }

    /// <summary>
    /// Prefers the active lord's level, then the user's own, then 0 for no user.
    /// </summary>
    private static int LevelOf(User? user) => user?.LordCenter.Active?.LevelupCenter.Level ?? user?.Level ?? 0;
}
