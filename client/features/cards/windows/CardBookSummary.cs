/*
 * Shows the kingdom's title figures per grade and leads on to the card book, the kingdom map and
 * the payday popup. Redraw runs on updates and takes the counts from the user's kingdom statistics
 * through Sum, the new marks from the player's own titles and the relic cap from the title table.
 * The grade buttons pass their choice to CardBook through UiParameterContainer.
 * CardBookSummaryTemplates builds the controls under the names given here.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The card book's front page: per grade, how many copies the kingdom holds and by how many players, with the way to
/// that grade's cards; the relic cap of the kingdom, the relic pins of the kingdom map and the payday.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class CardBookSummary : PlayingFieldUiBehaviour
{
    public const string RelicTrackButton = "sys_relic_track_button";
    public const string SalaryButton = "sys_salary_button";
    public const string RelicMaxText = "sys_grade_Relic_max_text";

    /// <summary>
    /// The template lays out its panels from this array, left to right, and the handlers and
    /// figures go over the same array, so a grade added here appears in all three.
    /// </summary>
    public static readonly UserTitleGradeType[] Grades = [UserTitleGradeType.Antique, UserTitleGradeType.Artisan, UserTitleGradeType.Relic];

    public static string GradeButton(UserTitleGradeType grade) => "sys_grade_" + grade + "_button";

    public static string NewImage(UserTitleGradeType grade) => "sys_grade_" + grade + "_new_image";

    public static string TotalText(UserTitleGradeType grade) => "sys_grade_" + grade + "_total_text";

    public static string UserCountText(UserTitleGradeType grade) => "sys_grade_" + grade + "_user_count_text";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.UserListening = true;
        Listener.UserTitleListening = true;
        Listener.KingdomStatisticsListening = true;
        foreach (var grade in Grades)
        {
            AddButtonClickHandler(GradeButton(grade), () =>
            {
                // Must be set before the book opens, because CardBook picks up the grade when it
                // is activated.
                UiParameterContainer.CardBookGrade = grade;
                SettingsNavigation.Forward<CardBook>(this);
            });
        }

        AddButtonClickHandler(RelicTrackButton, () =>
        {
            UiSystem.Required.Open<KingdomMapWindow>();
            Close();
        });

        AddButtonClickHandler(SalaryButton, () =>
        {
            // The popup's input goes through the shared container, so it is filled before the
            // popup opens.
            UiParameterContainer.UserSalary = My.UserSalary;
            UiParameterContainer.DeactivateCardbookButtonInPaydayPopup = true;
            UiSystem.Required.Open<PaydayPopup>();
        });
        OnUpdate += Redraw;
    }

    /// <summary>The kingdom's count of one kind over the titles of a grade.</summary>
    public static long Sum(IEnumerable<KingdomStatistics> statistics, KingdomStatisticsType type, UserTitleGradeType grade)
    {
        // A statistics row holds its title's key as text, so the key is parsed and looked up to
        // learn the grade. Rows of another type, with text that is no number or with an unknown
        // key add nothing. For example, counts of 3 and 4 on two relic titles give 7 for Relic.
        var titles = DataManager.Required.DataCaches.UserTitle;
        return statistics.Where(row => row.Record.Type == type
                && long.TryParse(row.Record.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var key)
                && titles?.Find(key)?.Grade == grade)
            .Sum(row => row.Record.Count);
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        // Copied to a list once, as Sum goes over it twice for each grade.
        var statistics = user.KingdomStatisticsCenter.KingdomStatistics.ToList();
        foreach (var grade in Grades)
        {
            // The mark concerns the player's own copies, unlike the two figures below it, which
            // count the whole kingdom.
            SetActive(NewImage(grade), user.TitleCenter.All.Any(title => title.Data?.Grade == grade && title.IsNewMark));
            SetLabelQuantity(TotalText(grade), Sum(statistics, KingdomStatisticsType.UserTitleCount, grade));
            SetLabelQuantity(UserCountText(grade), Sum(statistics, KingdomStatisticsType.UserTitleUserCount, grade));
        }

        // The cap comes from the title table and not from the statistics: relics with limits of 3
        // and 5 give 8.
        var relics = DataManager.Required.DataCaches.UserTitle.Values.Where(static row => row.Grade == UserTitleGradeType.Relic).Sum(static row => (long)row.KingdomLimit);
        SetLabelQuantity(RelicMaxText, relics);
    }
}
