/*
 * Draws the heading of a report from two sources: the result gives title, subtitle and picture,
 * and the mail's overview gives the send time and its own subtitle. Set stores both without
 * drawing, and Redraw runs on OnUpdate. Only the result is required; a null Overview is tolerated
 * throughout.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A report's heading: title, description (with the place of the report when the text asks for it), date and picture.</summary>
public sealed class MailBlockTitleHeaderBox : SubUiBehaviour
{
    public const string TitleLabel = "sys_mail_title_label";
    public const string DescriptionLabel = "sys_mail_description_label";
    public const string TimeLabel = "sys_mail_title_timetable_label";
    public const string Background = "sys_title_header_bg";

    /// <summary>The header's back until the report names its own.</summary>
    public const string DefaultBackground = "mail/title_header_back";
    public const string ScoutReportTitle = "$str_mail_main_title_scout_report";

    public MailOverview? Overview { get; private set; }

    public MailResultOverview? ResultOverview { get; private set; }

    public void Set(MailOverview? overview, MailResultOverview result)
    {
        Overview = overview;
        ResultOverview = result;
    }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (ResultOverview is not { } result)
        {
            return;
        }

        SetLabelText(TitleLabel, MailTexts.Format(result.Title, result.TitleParameters));
        SetLabelColor(TitleLabel, TitleColor(result));
        if (result.OverviewSubtitleUseFormat)
        {
            // The place and the list's subtitle are texts made here: only the report's own parameters are looked up.
            var subtitle = MailTexts.Format(Overview?.Subtitle, Overview?.SubtitleParameters);
            // The order of the arguments is fixed: the place is first, the list's subtitle second,
            // and the report's own parameters start at the third. A subtitle with two parameters
            // therefore gets four arguments. Changing the order would put values in the wrong
            // spots of the text.
            SetLabelText(DescriptionLabel, MailTexts.Fill(result.Subtitle, [result.Hex.Coordinate2DString, subtitle, .. (result.SubtitleParameters ?? []).Select(MailTexts.Text)]));
        }
        else
        {
            SetLabelText(DescriptionLabel, MailTexts.Format(result.Subtitle, result.SubtitleParameters));
        }

        SetLabelText(TimeLabel, MailTexts.LocalTime(Overview?.SendTime ?? default));
        // Without a path the background is left as it stands.
        if (!string.IsNullOrEmpty(result.BackImagePath))
        {
            SetImage(Background, result.BackImagePath);
        }
    }

    /// <summary>
    /// The scout title is tested before the parameters, so a scout report has its colour whatever
    /// they hold. Otherwise only the first parameter counts, compared as an untranslated key:
    /// defeated or annihilated gives the losing colour, victory the winning one. Null or empty
    /// parameters give white.
    /// </summary>
    private static Engine.Graphics.Color TitleColor(MailResultOverview result) => result.Title == ScoutReportTitle
        ? ColorTable.Color("war_mail_title_scout_success_txt")
        : result.TitleParameters?.FirstOrDefault() switch
        {
            "$str_common_result_defeated" or "$str_common_result_annihilated" => ColorTable.Color("war_mail_title_lose_txt"),
            "$str_common_result_victory" => ColorTable.Color("war_mail_title_win_txt"),
            _ => Engine.Graphics.Color.White,
        };
}
