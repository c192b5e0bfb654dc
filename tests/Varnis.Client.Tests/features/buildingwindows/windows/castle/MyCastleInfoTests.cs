/*
 * Drives the castle information window through opening, choosing a category, reopening and a
 * change of balance. Expected figures are not written out: Sequence reads them from the same
 * tables the window is fed by, and Figures reads the names of the visible rows, so the two lists
 * can be compared in order.
 */
using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The castle's figures over the sample tables: army first, then food, wood, stone and iron.</summary>
public sealed class MyCastleInfoTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void Opening_SelectsTheFirstCategory_AndListsItsFiguresInOrder()
    {
        var window = Open();

        Assert.Equal([1, 2, 3, 4, 5], window.List.GetAllEntries<CityInfoEntry>(MyCastleInfo.CategoryList).Select(r => (int)r.Key));
        Assert.Equal(Sequence(1), Figures(window));
        Assert.True(window.SelectedEntry!.Find(CityInfoEntry.SelectIcon)!.ActiveSelf);
    }

    [Fact]
    public void ClickingAnotherCategory_ReplacesTheFigures_AndMovesTheHighlight()
    {
        var window = Open();

        Category(window, 2).Click(CityInfoEntry.SelectButton);
        _city.Step(3);

        Assert.Equal(Sequence(2), Figures(window));
        // Categories are listed by key from 1 to 5, so key 2 is the second flag; a highlight left
        // on the first row would fail here too.
        Assert.Equal([false, true, false, false, false], window.List.GetAllEntries<CityInfoEntry>(MyCastleInfo.CategoryList).Select(r => r.Find(CityInfoEntry.SelectIcon)!.ActiveSelf));
    }

    [Fact]
    public void Reopening_SelectsTheFirstCategoryAgain()
    {
        var window = Open();
        // Choosing the third category before closing makes sure that a remembered choice would be
        // noticed on reopening.
        Category(window, 3).Click(CityInfoEntry.SelectButton);
        _city.Step(3);
        window.Close();
        _city.Step();

        window = Open();

        Assert.Equal(0, window.SelectedIndex);
        Assert.Equal(Sequence(1), Figures(window));
    }

    [Fact]
    public void AResourceFigure_FollowsThePlayersBalance()
    {
        var window = Open();
        Category(window, 2).Click(CityInfoEntry.SelectButton);
        _city.Step(3);

        _city.Points(gold: 5_000, resources: 12_345);
        _city.Step();

        // The balance went from 100,000 to 12,345. Looking just for "12" leaves the number's
        // format open, whether it is grouped or shortened.
        Assert.Contains(window.List.GetAllEntries<CityInfoOptionEntry>(MyCastleInfo.OptionList), r => r.Find<TextLabel>(CityInfoOptionEntry.NumberText)!.Text.Contains("12", StringComparison.Ordinal));
    }

    private MyCastleInfo Open()
    {
        var window = _city.Windows.Open<MyCastleInfo>()!;
        _city.Step(3);
        return window;
    }

    private static CityInfoEntry Category(MyCastleInfo window, long key) => window.List.GetAllEntries<CityInfoEntry>(MyCastleInfo.CategoryList).Single(r => r.Key == key);

    /// <summary>
    /// Inactive rows stay in the list's entries, so they are filtered out before comparing.
    /// </summary>
    private static List<string> Figures(MyCastleInfo window) =>
        [.. window.List.GetAllEntries<CityInfoOptionEntry>(MyCastleInfo.OptionList).Where(static r => r.SceneObject.ActiveSelf).Select(static r => r.Find<TextLabel>(CityInfoOptionEntry.NameText)!.Text)];

    /// <summary>
    /// Goes from the category to its option keys, then to each option's description key and its
    /// localized text. A key missing from either table makes the test fail here.
    /// </summary>
    private static List<string> Sequence(long category) =>
        [.. CityWindowsHost.Tables.CityInfo.Find(category)!.OptionSequence!.Select(key => LocaleStringSystem.Text(CityWindowsHost.Tables.CityInfoOption.Find(key)!.Description!))];
}
