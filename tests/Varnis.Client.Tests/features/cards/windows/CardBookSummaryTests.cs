/*
 * Checks the figures a grade shows in the card summary and the way from there into the card book
 * and back. The constructor imports the titles with their grades and the kingdom's statistics,
 * then publishes both to the hosted player. Sum joins the two, since a statistic names its title
 * only by key and the grade comes from the title table.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Cards.Windows;

/// <summary>Two antique titles and a relic; the kingdom counts copies and holders per title.</summary>
public sealed class CardBookSummaryTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public CardBookSummaryTests()
    {
        ItemsHost.Import(_host.Items.Tables.UserTitle,
            ItemsHost.Row<UserTitleData>(("Key", 1), ("Grade", "Antique")),
            ItemsHost.Row<UserTitleData>(("Key", 2), ("Grade", "Antique")),
            ItemsHost.Row<UserTitleData>(("Key", 3), ("Grade", "Relic"), ("KingdomLimit", 5)));
        // Titles 1 and 2 are the antique ones, so their copies give 4 + 6 = 10. The last two rows
        // hold a value that is no number and a key without a title; their large counts would show
        // at once if either were summed.
        _host.Managers.KingdomStatisticsManager.Upsert([
            Row(1, KingdomStatisticsType.UserTitleCount, "1", 4),
            Row(2, KingdomStatisticsType.UserTitleCount, "2", 6),
            Row(3, KingdomStatisticsType.UserTitleUserCount, "1", 3),
            Row(4, KingdomStatisticsType.UserTitleCount, "3", 1),
            Row(5, KingdomStatisticsType.UserTitleCount, "not a key", 50),
            Row(6, KingdomStatisticsType.UserTitleCount, "99", 70)]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The title's key is carried as text in Value, so it has to be parsed before the title can be
    /// looked up.
    /// </summary>
    private static KingdomStatisticsDataRecord Row(long id, KingdomStatisticsType type, string value, long count) =>
        new() { InstanceId = id, KingdomInstanceId = LordHost.KingdomId, Type = type, Value = value, Count = count };

    /// <summary>
    /// Type and grade both filter: the holders of antique titles come to 3 from a single row, and a
    /// grade without titles gives 0, not an error.
    /// </summary>
    [Theory]
    [InlineData(KingdomStatisticsType.UserTitleCount, UserTitleGradeType.Antique, 10)]
    [InlineData(KingdomStatisticsType.UserTitleUserCount, UserTitleGradeType.Antique, 3)]
    [InlineData(KingdomStatisticsType.UserTitleCount, UserTitleGradeType.Relic, 1)]
    [InlineData(KingdomStatisticsType.UserTitleCount, UserTitleGradeType.Artisan, 0)]
    public void AGradesFigure_SumsTheKingdomsCountsOfItsTitles_AndNothingElse(KingdomStatisticsType type, UserTitleGradeType grade, long sum) =>
        Assert.Equal(sum, CardBookSummary.Sum(_host.User.KingdomStatisticsCenter.KingdomStatistics, type, grade));

    [Fact]
    public void AGradeButton_OpensThatGradesCards_AndTheBooksBackReturnsHere()
    {
        var summary = UiSystem.Instance!.Open<CardBookSummary>()!;
        _host.StepSeconds(0.1f);

        // The press hands the grade on to the book and hides the summary, so both are checked
        // before going back.
        summary.Click(CardBookSummary.GradeButton(UserTitleGradeType.Relic));
        _host.StepSeconds(0.1f);
        var book = UiSystem.Instance.All.OfType<CardBook>().Single(window => window.SceneObject.ActiveInHierarchy);
        Assert.Equal(UserTitleGradeType.Relic, book.Grade);
        Assert.False(UiSystem.Instance.IsVisible<CardBookSummary>());

        // The book's own Back has to bring the summary up again, as the book was reached from
        // there.
        book.Back();
        _host.StepSeconds(0.1f);
        Assert.True(UiSystem.Instance.IsVisible<CardBookSummary>());
    }
}
