/*
 * Tests how a window's UiBehaviourList makes, sorts, pools and reuses its rows, and how a single
 * row handles clicks, redraws, dialogs and its end. Open sets the number of rows on a
 * SampleListWindow and opens it, which fills the list with the values 1 to that number, highest
 * first. Rows that drop out are hidden under PoolRoot and handed out again when the list grows.
 * Many checks compare scene objects and not values, since a reused row may carry another value
 * than before.
 */
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class RowListTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Rows_AreMadeFromTheirTemplate_GivenTheirValuesBeforeTheyOpen_AndSorted()
    {
        var window = Open(5);

        var rows = Rows(window);
        Assert.Equal([5, 4, 3, 2, 1], rows.Select(r => r.Value));
        // The texts are read without stepping a frame, so each row must have had its value when it
        // opened.
        Assert.Equal(["Row 5", "Row 4", "Row 3", "Row 2", "Row 1"], rows.Select(r => r.Find<TextLabel>("sys_name_txt")!.Text));
        Assert.All(rows, r => Assert.True(r.Initialized));
    }

    [Fact]
    public void AClosedWindowPoolsItsRows_AndTheNextOpeningReusesThem()
    {
        var window = Open(3);
        var made = Rows(window);

        window.Close();
        // Closing pools the rows at once; no frame is needed in between.
        Assert.Equal(3, window.List.PoolRoot.Count);
        Assert.All(made, r => Assert.False(r.SceneObject.ActiveSelf));

        // Count is still 3 on the same window, so this opening needs exactly the three pooled rows
        // and leaves the pool empty.
        Assert.Same(window, _ui.Registry.Open<SampleListWindow>());
        Assert.Empty(window.List.PoolRoot);
        // Compared as sets, because which row gets which value on reuse is not the point here.
        Assert.Equal(made.ToHashSet(), Rows(window).ToHashSet());
        Assert.All(made, r => Assert.True(r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ADestroyedPooledRow_LeavesThePool_AndIsNeverHandedOut()
    {
        var window = Open(2);
        var made = Rows(window);
        window.Close();

        made[0].SceneObject.Destroy();
        // The step lets the destruction finish before the list looks for rows to reuse.
        _ui.Step();
        // Two rows are wanted and one is left in the pool, so made[1] is reused and one row is
        // made new.
        _ui.Registry.Open<SampleListWindow>();

        var rows = Rows(window);
        Assert.Equal(2, rows.Count);
        Assert.DoesNotContain(made[0], rows);
        Assert.Contains(made[1], rows);
        Assert.All(rows, r => Assert.False(r.IsDestroyed));
    }

    [Fact]
    public void AShorterList_PoolsTheRowsItNoLongerShows()
    {
        var window = Open(4);
        var made = Rows(window);

        window.Count = 2;
        window.OpenOrUpdate(null);
        _ui.Step();

        Assert.Equal([2, 1], Rows(window).Select(r => r.Value));
        // Rows come highest first, so made[0] and made[1] held 4 and 3, the values that a count of
        // 2 no longer has. They enter the pool in that order.
        Assert.Equal([made[0].SceneObject, made[1].SceneObject], window.List.PoolRoot);
        Assert.All(made.Take(2), static r => Assert.False(r.SceneObject.ActiveSelf || r.IsDestroyed));
        Assert.Equal([2, 1], window.List.GetListedEntries<SampleEntry>(SampleListWindow.ListName).Select(static r => r.Value));
    }

    /// <summary>
    /// The cases pool some of the rows, all but one, and all of them.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(3, 0)]
    public void AListShortenedAndLengthenedAgain_ShowsItsValuesOnTheRowsItMadeFirst(int longer, int shorter)
    {
        var window = Open(longer);
        var made = Rows(window).Select(static r => r.SceneObject).ToHashSet();

        // Twice: rows handed out again go back to the pool as readily.
        for (var round = 0; round < 2; round++)
        {
            window.Count = shorter;
            window.OpenOrUpdate(null);
            _ui.Step();
            Assert.Equal(longer - shorter, window.List.PoolRoot.Count);

            window.Count = longer;
            window.OpenOrUpdate(null);
            _ui.Step();
        }

        var rows = Rows(window);
        Assert.Equal(Enumerable.Range(1, longer).Reverse(), rows.Select(static r => r.Value));
        Assert.Equal(["Row " + longer, "Row 1"], new[] { rows[0], rows[^1] }.Select(static r => r.Find<TextLabel>("sys_name_txt")!.Text));
        // The same scene objects as at the start, in whatever order: after two rounds no row was
        // made new and none was lost.
        Assert.True(made.SetEquals(rows.Select(static r => r.SceneObject)));
        Assert.Empty(window.List.PoolRoot);
    }

    [Fact]
    public void ARowsButton_RunsItsHandler_AndTellsItsOwner()
    {
        var window = Open(3);
        // Of the rows 3, 2, 1 this is the one with the value 2.
        var row = Rows(window)[1];
        var clicks = new List<string>();
        row.OnClicked += (r, name) => clicks.Add(((SampleEntry)r).Value + " " + name);

        // One press must reach both the row's own handler, which writes the window's title, and
        // the OnClicked event for its owner.
        row.Find<Button>("sys_select_button")!.OnClick.Invoke();

        Assert.Equal(["2 sys_select_button"], clicks);
        Assert.Equal("Selected row 2", window.Find<TextLabel>(SampleListWindow.TitleLabel)!.Text);
    }

    [Fact]
    public void ALiveCopyOfARow_KeepsItsHandlersTimesAndControlsApartFromItsOriginal()
    {
        var window = Open(2);
        var row = Rows(window)[1];
        // The look-up and the time are done before copying, so that anything the row remembers
        // from them is there to be wrongly shared with the copy.
        Assert.NotNull(row.Find<TextLabel>("sys_name_txt"));
        row.SetLabelElapsedTimeString("sys_value_txt", TimeSpan.FromMinutes(2));

        var copy = SceneObject.Instantiate(row.SceneObject, row.SceneObject.Parent).GetComponent<SampleEntry>()!;
        var copyClicks = 0;
        copy.AddButtonClickHandler("sys_select_button", () => copyClicks++);
        copy.Click("sys_select_button");
        // With handlers kept apart, this click leaves copyClicks at 1 and writes the title with
        // the original's value, 1.
        row.Click("sys_select_button");

        Assert.Equal(1, copyClicks);
        Assert.Equal("Selected row 1", window.Find<TextLabel>(SampleListWindow.TitleLabel)!.Text);
        // A look-up result carried over from the original would give a label whose parent is the
        // original row.
        Assert.Same(copy.SceneObject, copy.Find<TextLabel>("sys_name_txt")!.SceneObject.Parent);

        // A time of the same unit is written on the copy: it has none yet.
        copy.SetLabelText("sys_value_txt", "none");
        copy.SetLabelElapsedTimeString("sys_value_txt", TimeSpan.FromMinutes(2));
        Assert.NotEqual("none", copy.Find<TextLabel>("sys_value_txt")!.Text);
    }

    [Fact]
    public void ARowRedrawsOnItsListenersFlag_OnTheNextFrame()
    {
        var row = Rows(Open(1))[0];
        var updates = 0;
        row.OnUpdate += () => updates++;

        row.Listener.Flag = true;
        _ui.Step();
        // The second frame shows that the redraw uses up the flag: one raise gives one update, not
        // one per frame.
        _ui.Step();

        Assert.Equal(1, updates);
    }

    [Fact]
    public void ADestroyedRow_EndsItsListenersSubscriptions()
    {
        var row = Rows(Open(1))[0];
        row.Listener.OptionListening = true;

        row.SceneObject.Destroy();
        _ui.Step();
        // Put down after the row's end, so that only a subscription still alive could raise it
        // again.
        row.Listener.Flag = false;
        GameStateHelper.ChangeOptions();

        Assert.False(row.Listener.Flag);
    }

    [Fact]
    public void APooledRowHiddenWhileItsDialogWaited_TakesInputAgainWhenItShows()
    {
        var window = Open(1);
        var row = Rows(window)[0];
        row.OpenDialog<JournalWindow>(null);
        // A row is modal while its dialog is open, and takes no input until that ends.
        Assert.True(row.Modal);

        window.Close();
        // Count is still 1, so the pooled row itself is shown again and the reference held above
        // stays good.
        _ui.Registry.Open<SampleListWindow>();
        var clicks = 0;
        row.OnClicked += (_, _) => clicks++;
        row.Find<Button>("sys_select_button")!.OnClick.Invoke();

        Assert.False(row.Modal);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ARowsOpenRefusedByItsActivation_EndsTheRow()
    {
        var row = Rows(Open(1))[0];
        // A handler that answers false refuses the opening. Open then returns false, and the row
        // is destroyed by the next frame, not kept for reuse.
        row.OnActivated += () => false;

        Assert.False(row.Open());
        _ui.Step();

        Assert.True(row.IsDestroyed);
    }

    [Fact]
    public void ARowsTemplate_IsItsClassInSnakeCase_OrTheFirstItStates_WithDoubledNamesWarnedAtEveryLookUp()
    {
        using var log = new EngineLogLines();
        var list = Open(1).List;

        Assert.Equal("sample_entry", list.GetPrefabName<SampleEntry>());
        Assert.Equal("doubled_first", list.GetPrefabName<DoubledAttributesWindow>());
        Assert.Equal("doubled_first", list.GetPrefabName<DoubledAttributesWindow>());
        // Two look-ups of the doubled class give two warnings, so the warning must not be lost if
        // the name is ever remembered between calls.
        Assert.Equal(2, log.Containing("DoubledAttributesWindow IS DUPLICATED TO SET <UiPrefabNameAttribute>. USE FIRST VALUE.").Count);
    }

    [Fact]
    public void AWindowsLabelSetter_ReachesTheRowsAsTheyAreNow_MadeRenamedOrDestroyed()
    {
        var window = Open(2);
        window.SetLabelText("sys_name_txt", "first");

        // The two rows added here came after the first write, so a setter that kept the labels it
        // found then would miss them.
        window.Count = 4;
        window.OpenOrUpdate(null);
        var renamedRow = Rows(window)[0];
        var renamed = renamedRow.Find<TextLabel>("sys_value_txt")!;
        // The row of value 4 now has two labels of this name, which makes five in four rows.
        renamed.SceneObject.Name = "sys_name_txt";
        window.SetLabelText("sys_name_txt", "second");
        Assert.Equal(["second", "second", "second", "second", "second"], window.FindAll<TextLabel>("sys_name_txt").Select(l => l.Text));

        // A shortened list pools the rows it drops; the renamed one goes for good.
        window.Count = 1;
        window.OpenOrUpdate(null);
        // The row of value 4 was pooled by the shortening to one row, and is now destroyed there.
        renamedRow.SceneObject.Destroy();
        _ui.Step();
        window.SetLabelText("sys_name_txt", "third");

        Assert.Equal("third", Assert.Single(Rows(window)).Find<TextLabel>("sys_name_txt")!.Text);
        Assert.True(renamed.IsDestroyed);
        // Still the second text: the third write did not reach the destroyed label.
        Assert.Equal("second", renamed.Text);
    }

    [Theory]
    // Every row pooled: each handed out where it lies, the second update going on from the first.
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 7, 8 }, new[] { 9 }, false, new[] { 0, 1, 2, 3 })]
    // Only the last rows pooled: the oldest follows every listed row, twice.
    [InlineData(new[] { 2, 3 }, new[] { 7 }, new[] { 8 }, false, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 7 }, new int[0], false, new[] { 0, 1, 2, 3 })]
    // A listed row after the oldest pooled one: it goes to the end, and the next one after it.
    [InlineData(new[] { 0 }, new[] { 7 }, new int[0], true, new[] { 1, 2, 3, 0 })]
    [InlineData(new[] { 1, 3 }, new[] { 7 }, new[] { 8 }, true, new[] { 0, 2, 1, 3 })]
    public void PooledRowsHandedOut_StayWhereTheyLieWhenOnlyPooledRowsFollow_ElseGoToTheEnd(int[] pooled, int[] firstValues, int[] secondValues, bool moves, int[] expected)
    {
        var window = Open(4);
        var made = window.List.GetAllEntries<SampleEntry>(SampleListWindow.ListName).Select(static r => r.SceneObject).ToList();
        foreach (var index in pooled)
        {
            // The order of removal is the order of the pool, and the row pooled first is handed
            // out first.
            window.List.Remove(made[index]);
        }

        var container = made[0].Parent!;
        // Read after the removals, so that only what the two updates do to the container can
        // change it.
        var shape = container.ShapeVersion;
        // A master of the test's own is used in place of the window's, so that no sorting moves
        // the rows afterwards.
        window.List.UpdateEntries(SampleListWindow.ListName, new GivenValues(firstValues));
        window.List.UpdateEntries(SampleListWindow.ListName, new GivenValues(secondValues));

        Assert.Equal(moves, container.ShapeVersion != shape);
        Assert.Equal(expected.Select(i => made[i]), container.Children);
        // As many rows leave the pool as there are values, oldest first: with all four pooled and
        // the values 7, 8 and 9, made[3] stays behind.
        var handedOut = pooled.Take(firstValues.Length + secondValues.Length).Select(i => made[i].GetComponent<SampleEntry>()!).ToList();
        Assert.Equal(firstValues.Concat(secondValues), handedOut.Select(static r => r.Value));
        Assert.All(handedOut, static r => Assert.True(r.SceneObject.ActiveSelf && !r.InPool));
        Assert.Equal(pooled.Skip(handedOut.Count).Select(i => made[i]), window.List.PoolRoot);
    }

    [Theory]
    // In order and last in their container: nothing moves.
    [InlineData(false, false, false, new[] { 0, 1, 2, 3 })]
    // Out of order: sorted.
    [InlineData(true, false, true, new[] { 3, 2, 1, 0 })]
    // In order, but a hidden row after the shown ones: they go after it, as they always have.
    [InlineData(false, true, true, new[] { 3, 0, 1, 2 })]
    public void ASort_MovesNoRowOfAListInOrderAtTheEndOfItsContainer(bool reversed, bool hideLast, bool moves, int[] expected)
    {
        var window = Open(4);
        var made = window.List.GetAllEntries<SampleEntry>(SampleListWindow.ListName).Select(static r => r.SceneObject).ToList();
        var container = made[0].Parent!;
        // Hidden directly and not through the list's Remove, so the row stays in the container and
        // is not pooled.
        made[3].SetActive(!hideLast);
        // Taken after the hiding, so a change of version can only come from the sort.
        var shape = container.ShapeVersion;

        // The rows start as 4, 3, 2, 1, so the descending order asks for no change and the
        // ascending one turns them round.
        window.List.Sort2<SampleEntry>(SampleListWindow.ListName, rows => reversed ? rows.OrderBy(static r => r.Value) : rows.OrderByDescending(static r => r.Value));

        Assert.Equal(moves, container.ShapeVersion != shape);
        Assert.Equal(expected.Select(i => made[i]), container.Children);
    }

    /// <summary>
    /// Opening makes the rows, so Count has to be set before it. An unopened window is therefore
    /// made first and looked for among the registry's windows, or else in its pool; Open then shows
    /// that one with its count in place.
    /// </summary>
    private SampleListWindow Open(int count)
    {
        _ui.Registry.CreateZombie<SampleListWindow>(1);
        var window = _ui.Registry.All.OfType<SampleListWindow>().FirstOrDefault()
            ?? (SampleListWindow)_ui.Registry.PoolOf(typeof(SampleListWindow)).First();
        window.Count = count;
        return _ui.Registry.Open<SampleListWindow>()!;
    }

    /// <summary>
    /// Pooled rows are inactive, so the filter leaves just the rows on show.
    /// </summary>
    private static List<SampleEntry> Rows(SampleListWindow window) =>
        [.. window.List.GetAllEntries<SampleEntry>(SampleListWindow.ListName).Where(r => r.SceneObject.ActiveSelf)];

    /// <summary>A master that adds the values it is given, in their order, and removes nothing.</summary>
    private sealed class GivenValues(int[] values) : UiBehaviourList.IMaster<SampleEntry, int>
    {
        /// <summary>
        /// The rows already listed are ignored, so every update with this master adds its values
        /// anew.
        /// </summary>
        public IEnumerable<int> GetAddedValues(IEnumerable<SampleEntry> entries) => values;

        public IEnumerable<SampleEntry> GetRemovedEntries(IEnumerable<SampleEntry> entries) => [];

        /// <summary>
        /// The value is all that is set; the tests read it back to see which row was handed out for
        /// it.
        /// </summary>
        public void OnAdded(SampleEntry entry, int value) => entry.Value = value;
    }
}
