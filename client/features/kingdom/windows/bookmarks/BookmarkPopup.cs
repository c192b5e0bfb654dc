using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The player's bookmarks, filtered by kind, in the page's own order: rows are selected one by one or all at once and
/// removed, one removal in flight at a time. The page is asked for on every opening and the rows follow its changes.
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

    private readonly BookmarkKindFilter _filter = new();
    private bool _removeUsable = true;

    /// <summary>Every shown row is selected (and at least one is shown).</summary>
    public bool AllSelect { get; private set; }

    public IReadOnlyList<TeamType> SelectedList => _filter.Selected;

    /// <summary>No removal is in flight.</summary>
    public bool RemoveUsable => _removeUsable;

    /// <summary>The rows shown (rows removed this frame are left out).</summary>
    public IReadOnlyList<BookmarkItem> Rows => [.. List.GetAllEntries<BookmarkItem>(Table).Where(static row => row.SceneObject is { IsDestroyed: false, IsDestroyRequested: false })];

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.BookmarkListening = true;
        AddButtonClickHandler(AllFilterButton, ToggleAllKinds);
        AddButtonClickHandler(NeutralityFilterButton, () => ToggleKind(TeamType.Neutrality));
        AddButtonClickHandler(AllyFilterButton, () => ToggleKind(TeamType.Ally));
        AddButtonClickHandler(EnemyFilterButton, () => ToggleKind(TeamType.Enemy));
        AddButtonClickHandler(SelectAllButton, SelectAll);
        AddButtonClickHandler(RemoveButton, () => Remove([.. Rows.Where(static row => row.Selected && row.Row is not null).Select(static row => row.Row!.InstanceId)]));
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

    private void Deselect(Func<Shared.DataRecords.BookmarkRowRecord, bool> which)
    {
        foreach (var row in Rows)
        {
            if (row.Row is { } record && which(record))
            {
                row.SetSelect(false);
            }
        }
    }

    private void SelectAll()
    {
        var select = !AllSelect;
        foreach (var row in Rows)
        {
            row.SetSelect(select);
        }

        Recount();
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

    private void Redraw()
    {
        var held = ParameterCenter.MyUser?.BookmarkCenter.Active?.Rows ?? [];
        var shown = new HashSet<Shared.DataRecords.BookmarkRowRecord>(ReferenceEqualityComparer.Instance);
        foreach (var row in Rows)
        {
            if (row.Row is { } record && _filter.Shows(record.TeamType) && held.Contains(record) && shown.Add(record))
            {
                continue;
            }

            row.SceneObject.Destroy();
        }

        foreach (var record in held)
        {
            if (!_filter.Shows(record.TeamType) || shown.Contains(record))
            {
                continue;
            }

            List.Add<BookmarkItem>(Table, added =>
            {
                added.Row = record;
                added.OnSelectChanged += _ => Recount();
                added.OnRemove += row => Remove([row.Row!.InstanceId]);
                added.OnMoved += _ => Close();
            })?.Open();
        }

        Recount();
    }

    private void Recount()
    {
        var rows = Rows;
        var selected = rows.Count(static row => row.Selected);
        SetButtonEnable(RemoveButton, selected > 0);
        SetLabelText(RemoveCountText, selected.ToString("N0", CultureInfo.CurrentCulture));
        AllSelect = rows.Count > 0 && selected == rows.Count;
        SetActive(SelectAllMark, AllSelect);
        SetActive(EmptyText, rows.Count == 0);
        if (rows.Count == 0)
        {
            // Held bookmarks that the kinds chosen leave out read otherwise than having none at all.
            var held = ParameterCenter.MyUser?.BookmarkCenter.Active?.Rows.Count ?? 0;
            SetLabelLocalString(EmptyText, held > 0 ? FilteredEmptyKey : EmptyKey);
        }
    }
}
