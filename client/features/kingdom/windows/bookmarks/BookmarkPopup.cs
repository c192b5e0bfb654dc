using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The player's bookmarks, filtered by kind, in the page's own order: rows are selected one by one or all at once and
/// removed, one removal in flight at a time. The page is asked for on every opening and the rows follow its changes.
/// The list holds every bookmark shown, and the selection, by bookmark; it has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BookmarkPopup : KingdomUiBehaviour
{
    public const string AllFilterButton = "sys_select_all_button";
    public const string NeutralityFilterButton = "sys_select_neutrality_button";
    public const string AllyFilterButton = "sys_select_ally_button";
    public const string EnemyFilterButton = "sys_select_enemy_button";
    public const string AllFilterMark = "sys_select_all_img";
    public const string NeutralityFilterMark = "sys_select_neutrality_img";
    public const string AllyFilterMark = "sys_select_ally_img";
    public const string EnemyFilterMark = "sys_select_enemy_img";
    public const string SelectAllButton = "sys_select_all_btn";
    public const string SelectAllMark = "sys_all_select_img";
    public const string RemoveButton = "sys_remove_btn";
    public const string RemoveCountText = "sys_remove_count_txt";
    public const string Table = "sys_bookmark_item_table";
    public const string EmptyText = "sys_bookmark_empty_txt";
    public const string EmptyKey = "$str_ui_bookmark_empty";
    public const string FilteredEmptyKey = "$str_ui_bookmark_empty_filtered";
    public const string Scroll = "sys_bookmark_scroll";

    private readonly BookmarkKindFilter _filter = new();
    private readonly KeptOrder<BookmarkRowRecord> _shown = new();
    private readonly HashSet<BookmarkRowRecord> _selected = new(ReferenceEqualityComparer.Instance);
    private VisibleRows<BookmarkRowRecord, BookmarkItem> _rows = null!;
    private bool _removeUsable = true;

    /// <summary>Every shown row is selected (and at least one is shown).</summary>
    public bool AllSelect { get; private set; }

    public IReadOnlyList<TeamType> SelectedList => _filter.Selected;

    /// <summary>No removal is in flight.</summary>
    public bool RemoveUsable => _removeUsable;

    /// <summary>The rows in view, in order.</summary>
    public IReadOnlyList<BookmarkItem> Rows => _rows.Rows;

    /// <summary>The bookmarks shown, in order, in view or not.</summary>
    public IReadOnlyList<BookmarkRowRecord> Listed => _shown.Values;

    /// <summary>The bookmark is shown and selected, its row in view or not.</summary>
    public bool IsSelected(BookmarkRowRecord bookmark) => _selected.Contains(bookmark) && _shown.Contains(bookmark);

    /// <summary>Scrolls a shown bookmark's row into view and gives it; none for a bookmark not shown.</summary>
    public BookmarkItem? ScrollTo(BookmarkRowRecord bookmark) => _rows.ScrollTo(bookmark);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.BookmarkListening = true;
        AddButtonClickHandler(AllFilterButton, ToggleAllKinds);
        AddButtonClickHandler(NeutralityFilterButton, () => ToggleKind(TeamType.Neutrality));
        AddButtonClickHandler(AllyFilterButton, () => ToggleKind(TeamType.Ally));
        AddButtonClickHandler(EnemyFilterButton, () => ToggleKind(TeamType.Enemy));
        AddButtonClickHandler(SelectAllButton, SelectAll);
        AddButtonClickHandler(RemoveButton, () => Remove([.. _shown.Values.Where(_selected.Contains).Select(static bookmark => bookmark.InstanceId)]));
        _rows = new VisibleRows<BookmarkRowRecord, BookmarkItem>(this, Table, Scroll, BookmarkTemplates.RowHeight, BookmarkTemplates.RowSpacing, OnRowMade, (row, bookmark) =>
        {
            row.Row = bookmark;
            row.SetSelect(_selected.Contains(bookmark));
        });
        AddScrollRectChangeHandler(Scroll, _ => _rows.Refresh());
        OnActivated += Opened;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is BookmarkRemove)
            {
                _removeUsable = true;
            }
        };

        // A refused removal leaves the list usable: otherwise no removal could be sent until the list is reopened.
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is BookmarkRemove)
            {
                _removeUsable = true;
            }
        };
    }

    private bool Opened()
    {
        _removeUsable = true;
        var all = _filter.Reset(Configuration.BookmarkFilterAll, Configuration.BookmarkFilterAlly, Configuration.BookmarkFilterEnemy, Configuration.BookmarkFilterNeutrality);
        Configuration.BookmarkFilterAll = all;
        ShowMarks();
        SetActive(SelectAllMark, false);
        AllSelect = false;
        SendAndWait(new BookmarkData());
        return true;
    }

    private void ShowMarks()
    {
        SetActive(AllFilterMark, _filter.All);
        SetActive(AllyFilterMark, _filter.Shows(TeamType.Ally));
        SetActive(EnemyFilterMark, _filter.Shows(TeamType.Enemy));
        SetActive(NeutralityFilterMark, _filter.Shows(TeamType.Neutrality));
    }

    private void ToggleKind(TeamType kind)
    {
        var shown = _filter.Toggle(kind);
        switch (kind)
        {
            case TeamType.Ally:
                Configuration.BookmarkFilterAlly = shown;
                break;
            case TeamType.Enemy:
                Configuration.BookmarkFilterEnemy = shown;
                break;
            default:
                Configuration.BookmarkFilterNeutrality = shown;
                break;
        }

        if (!shown)
        {
            Deselect(row => BookmarkKindFilter.KindOf(row.TeamType) == kind);
        }

        FilterChanged();
    }

    private void ToggleAllKinds()
    {
        if (!_filter.ToggleAll())
        {
            Deselect(static _ => true);
        }

        FilterChanged();
    }

    private void FilterChanged()
    {
        Configuration.BookmarkFilterAll = _filter.All;
        ShowMarks();
        Redraw();
    }

    private void Deselect(Func<BookmarkRowRecord, bool> which)
    {
        _selected.RemoveWhere(bookmark => which(bookmark));
        _rows.Rebind();
    }

    private void SelectAll()
    {
        if (AllSelect)
        {
            _selected.Clear();
        }
        else
        {
            _selected.UnionWith(_shown.Values);
        }

        _rows.Rebind();
        Recount();
    }

    private void OnRowMade(BookmarkItem added)
    {
        added.OnSelectChanged += row =>
        {
            if (row.Row is { } bookmark && !(row.Selected ? _selected.Add(bookmark) : _selected.Remove(bookmark)))
            {
                return;
            }

            Recount();
        };
        added.OnRemove += row => Remove([row.Row!.InstanceId]);
        added.OnMoved += _ => Close();
    }

    private void Remove(long[] ids)
    {
        if (!_removeUsable || ids.Length == 0)
        {
            return;
        }

        if (SendAndWait(new BookmarkRemove { InstanceIds = ids }))
        {
            _removeUsable = false;
        }
    }

    // Bookmarks gone or of a kind left out go; the others keep their places, and the new ones come after them in the
    // page's order.
    private void Redraw()
    {
        _shown.Update((ParameterCenter.MyUser?.BookmarkCenter.Active?.Rows ?? []).Where(record => _filter.Shows(record.TeamType)));
        _selected.RemoveWhere(bookmark => !_shown.Contains(bookmark));
        _rows.Show(_shown.Values);
        Recount();
    }

    private void Recount()
    {
        var shown = _shown.Count;
        var selected = _selected.Count;
        SetButtonEnable(RemoveButton, selected > 0);
        SetLabelText(RemoveCountText, selected.ToString("N0", CultureInfo.CurrentCulture));
        AllSelect = shown > 0 && selected == shown;
        SetActive(SelectAllMark, AllSelect);
        SetActive(EmptyText, shown == 0);
        if (shown == 0)
        {
            // Held bookmarks that the kinds chosen leave out read otherwise than having none at all.
            var held = ParameterCenter.MyUser?.BookmarkCenter.Active?.Rows.Count ?? 0;
            SetLabelLocalString(EmptyText, held > 0 ? FilteredEmptyKey : EmptyKey);
        }
    }
}
