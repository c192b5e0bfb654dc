/*
 * Runs ChosenRows against a window opened in a UiHost. The constructor has to register the
 * window's and the row's templates before Open is called. Open then builds the rows, with a
 * callback that adds each reported choice to _heard and a scroll handler that calls Refresh, and
 * steps the host until rows stand for the values in view. The tests choose through a row's Select
 * or through Choose, then compare Chosen, the rows' toggles and _heard, since a choice can outlive
 * the row that showed it.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// A list of 40 values in a view of three rows, of which one is chosen: the choice, the player's or the window's, is
/// heard once; it stays with its row out of view and has its row on again in view; a filter that hides it ends it.
/// </summary>
public sealed class ChosenRowsTests : IDisposable
{
    private const float RowHeight = 100f;
    private const int Count = 40;

    private readonly UiHost _ui = new();
    private readonly List<string> _heard = [];

    public ChosenRowsTests()
    {
        // The view is 300 high over rows of 100, so at the top only the first few of the 40 values
        // have rows; values 0 and 30 cannot be in view together.
        TemplateRegistry.Register(ChoiceWindow.Path, static b => b.Stretch()
            .ScrollView(ChoiceWindow.ScrollName, content: c => c.Column(ChoiceWindow.ListName, l => l.FitContent().With<ToggleGroup>()), build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(400f, 300f)));
        TemplateRegistry.Register(RowLists.SubFolder + "choice_row", static b => b.With<ChoiceRow>().Size(400f, RowHeight)
            .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), boxSize: 0f));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ARowSwitchedOn_ChoosesItsValue_AndTheWindowHearsItOnce()
    {
        var (_, rows) = Open();

        rows.Rows[1].Select = true;

        Assert.Equal("1", rows.Chosen?.Name);
        Assert.Equal(["1"], _heard);
    }

    [Fact]
    public void TheChosenValue_StaysChosenOutOfView_WithNoRowOn_AndItsRowIsOnAgainInView()
    {
        var (window, rows) = Open();
        rows.Rows[0].Select = true;

        // Position 0 is the bottom of the list, so value 0 loses its row while remaining the
        // choice.
        window.SetVerticalNormalizedPosition(ChoiceWindow.ScrollName, 0f);
        _ui.Step();

        Assert.Equal("0", rows.Chosen?.Name);
        Assert.Null(rows.ChosenRow);
        Assert.DoesNotContain(rows.Rows, static row => row.Toggle!.IsOn);

        // The row returned may be another instance than the one first switched on, so the test
        // asks it for its toggle instead of holding on to the old row.
        var back = rows.ScrollTo(rows.Shown[0])!;
        _ui.Step();

        Assert.True(back.Toggle!.IsOn);
        Assert.Single(rows.Rows, static row => row.Toggle!.IsOn);
        // Still one entry: switching the row on again for a value already chosen must not count as
        // a new choice.
        Assert.Equal(["0"], _heard);
    }

    [Fact]
    public void ChoosingAValueOutOfView_IsHeardOnce_AndTurnsTheRowThatWasOnOff()
    {
        var (_, rows) = Open();
        rows.Rows[0].Select = true;

        // Value 30 has no row yet, so the choice cannot come from a toggle; the row of value 0 has
        // to be switched off all the same.
        rows.Choose(rows.Shown[30]);

        Assert.Equal("30", rows.Chosen?.Name);
        Assert.DoesNotContain(rows.Rows, static row => row.Toggle!.IsOn);
        Assert.True(rows.ScrollTo(rows.Shown[30])!.Toggle!.IsOn);
        Assert.Equal(["0", "30"], _heard);
    }

    /// <summary>
    /// The filter keeps even numbers: 4 passes and stays chosen, 5 is hidden and the choice becomes
    /// null.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AFilter_ShowsTheValuesItLetsThrough_AndEndsAChoiceItHides(int chosen, bool kept)
    {
        var (_, rows) = Open();
        rows.Choose(rows.Shown[chosen]);

        rows.Show(static value => int.Parse(value.Name, System.Globalization.CultureInfo.InvariantCulture) % 2 == 0);

        Assert.Equal(Count / 2, rows.Shown.Count);
        Assert.All(rows.Rows, row => Assert.Contains(row.Value, rows.Shown));
        Assert.Equal(kept ? chosen.ToString(System.Globalization.CultureInfo.InvariantCulture) : null, rows.Chosen?.Name);
        // Listed still holds all 40 values, so Listed[5] is value 5, which the filter hides.
        // Choosing a hidden value changes nothing: the choice stays 4 in the first case and null
        // in the second.
        rows.Choose(rows.Listed[5]);
        Assert.Equal(kept ? "4" : null, rows.Chosen?.Name);
    }

    private (ChoiceWindow Window, ChosenRows<Choice, ChoiceRow> Rows) Open()
    {
        var window = _ui.Registry.Open<ChoiceWindow>()!;
        _ui.Step();
        var rows = new ChosenRows<Choice, ChoiceRow>(window, ChoiceWindow.ListName, ChoiceWindow.ScrollName, RowHeight, 0f, static (row, value) => row.Value = value, value => _heard.Add(value.Name));
        // A scroll changes which values are in view, and Refresh hands the rows on to them.
        window.AddScrollRectChangeHandler(ChoiceWindow.ScrollName, _ => rows.Refresh());
        // Each name is the value's index, so before filtering Shown[30] is named "30", and the
        // filter can parse the name back to a number.
        rows.Listed.AddRange(Enumerable.Range(0, Count).Select(static i => new Choice(i.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        rows.Show();
        _ui.Step();
        rows.Refresh();
        return (window, rows);
    }

    /// <summary>A value of the list.</summary>
    public sealed record Choice(string Name);

    /// <summary>A row chosen by its toggle, remembering its value.</summary>
    public sealed class ChoiceRow : ToggleRow
    {
        /// <summary>
        /// Set by the bind callback given in Open, and overwritten when the row is handed to
        /// another value.
        /// </summary>
        public Choice? Value { get; set; }
    }

    /// <summary>A window with a list in a scroll view of three rows' height.</summary>
    [UiLayer(UiLayers.Popup)]
    public sealed class ChoiceWindow : WholeGameUiBehaviour
    {
        public const string Path = UiSystem.RootPath + "/popup/choice_window";
        public const string ScrollName = "sys_choice_scroll";
        public const string ListName = "sys_choices";

        protected override void OnInitialize()
        {
        }
    }
}
